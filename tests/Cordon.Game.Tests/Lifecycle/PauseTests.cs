/*
 * Checks that a pause freezes the day, the clock, a measure and a research together, and that it
 * can be set by the button or the space key. The first test plays two games alike, pauses one for
 * thirty days of host time, and then compares both after the same running time. Timers gathers the
 * compared values in one tuple. The second test covers who gets the space key and whether a pause
 * lasts through a trip to the background.
 */
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Tests.Research;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;
using Xunit;

namespace Cordon.Game.Tests.Lifecycle;

public sealed class PauseTests
{
    /// <summary>
    /// Presses by position and not by path, so the node must really lie where its rectangle says.
    /// </summary>
    private static void Click(UiRoot ui, string path) => ui.Click(Center(ui.Get<Node>(path).Rect));

    /// <summary>
    /// A rectangle at X 10 with a width of 40 gives a centre at X 30.
    /// </summary>
    private static Vec2 Center(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>What every timer of the game shows: the day, the game clock, a mode's countdown, a research's time left.</summary>
    private static (int Day, DateTime Clock, CURRENT_MODE_STATE ModeState, double ResearchLeft) Timers(TestGame game, Mode mode, ResearchUnit unit)
    {
        // The measure and the research are first brought up to the game clock, since their stored
        // values may be older. A clock that moved during the pause would therefore show in them
        // too.
        mode.Advance(game.GameManager.CurrentTime());
        unit.CheckResidueReseacrhTime();
        return (game.CommonWorld.CurrentGameDay, game.GameManager.CurrentTime(), mode.CurrentModeState, unit.CurrentResearchTimeSec);
    }

    [Fact]
    public void The_pause_button_stops_every_timer_and_resuming_goes_on_from_the_same_point()
    {
        ResearchGame paused = ResearchGame.NewGame();
        ResearchGame running = ResearchGame.NewGame();
        var states = new List<(int, DateTime, CURRENT_MODE_STATE, double)>();
        // Both games get the same two days, measure and research, so the one that is never paused
        // can serve as the yardstick for the other.
        foreach (ResearchGame g in (ResearchGame[])[paused, running])
        {
            g.Game.AdvanceDays(2);
            Mode mode = g.Game.Host.MainScene.ModeManager.modesDynamicList[0];
            mode.StartActivation(g.Game.Sectors[0]);
            g.StartShown(0);
        }
        Mode pausedMode = paused.Game.Sectors[0].modes.OfType<Mode>().Single();
        ResearchUnit pausedUnit = paused.Unit(0);
        UiRoot ui = paused.Game.Host.MainScene.Ui;
        var before = Timers(paused.Game, pausedMode, pausedUnit);

        Click(ui, "TopBar/PauseButton");
        Assert.True(ui.Get<Node>("PauseVeil").ActiveInHierarchy);
        paused.Game.AdvanceDays(30);
        Assert.Equal(before, Timers(paused.Game, pausedMode, pausedUnit));
        // The history must end with the day of the pause too, so no day was recorded behind the
        // veil.
        Assert.Equal(before.Day, paused.Game.GameManager.History.History.Days[^1]._day);

        Click(ui, "PauseVeil/Band/OkButton");
        Assert.False(ui.Get<Node>("PauseVeil").ActiveInHierarchy);
        // Both games run for the same 500 seconds; any time that had leaked through the pause
        // would put the paused game ahead.
        paused.Game.Advance(500);
        running.Game.Advance(500);
        Mode runningMode = running.Game.Sectors[0].modes.OfType<Mode>().Single();
        Assert.Equal(Timers(running.Game, runningMode, running.Unit(0)), Timers(paused.Game, pausedMode, pausedUnit));
    }

    [Fact]
    public void Space_pauses_and_resumes_unless_a_control_has_the_ring_and_a_game_paused_in_the_background_returns_paused()
    {
        TestGame game = TestGame.NewGame();
        UiRoot ui = game.Host.MainScene.Ui;
        Assert.True(ui.KeyPress(Key.Space));
        Assert.True(game.Host.MainScene.Pause.IsPaused);
        Assert.True(ui.KeyPress(Key.Space));
        Assert.False(game.Host.MainScene.Pause.IsPaused);

        // Tab puts the ring on a control, and the next space then belongs to that control and must
        // not pause the game.
        ui.KeyPress(Key.Tab);
        Node ringed = ui.Keyboard.Ring!;
        ui.KeyPress(Key.Space);
        Assert.False(game.Host.MainScene.Pause.IsPaused);
        // Closes whatever the press on the ringed control may have opened; the ring must stay on
        // the same node.
        game.Host.MainScene.PanelsGameManager.CloseAllOpenedPanels();

        Assert.Same(ringed, ui.Keyboard.Ring);

        // Without a ring, space pauses again, which sets up the trip to the background.
        ui.Keyboard.HideRing();
        ui.KeyPress(Key.Space);
        game.GoToBackgroundAndComeBack();
        Assert.True(game.Host.MainScene.Pause.IsPaused);
        // The interface is fetched from the host again, because the variable above belongs to the
        // scene from before the trip.
        Assert.True(game.Host.MainScene.Ui.Get<Node>("PauseVeil").ActiveInHierarchy);
        DateTime clock = game.GameManager.CurrentTime();
        int day = game.CommonWorld.CurrentGameDay;
        game.AdvanceDays(3);
        Assert.Equal((clock, day), (game.GameManager.CurrentTime(), game.CommonWorld.CurrentGameDay));
    }
}
