/*
 * Ends a game by winning it while panels are open, then checks in the main scene that closing,
 * input and timing have stopped. Each test opens its panels and starts something that counts,
 * calls WinAtTheNextDay, and compares the scene and the scheduler's counts with what a finished
 * game must show. The tests then let more time pass, because a routine left running would show its
 * effect only later. The summary panel is the one panel expected to be on show after the win.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Measures;
using Cordon.Game.Tests.ModePanel;
using Cordon.Game.Tests.Research;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// A game that ends while the player has panels open, in the real main scene: every panel closes, nothing in them
/// takes presses or keeps counting, and research stands still from then on, even in a window opened again.
/// </summary>
public sealed class EndOfGamePanelsTests
{
    private const string Question = "Dialogs/ConfirmationPanel";
    private const string Summary = "Panels/TotalGameInfoPanel";

    /// <summary>With the vaccine made, the next day wins the game.</summary>
    private static void WinAtTheNextDay(GameManager gameManager, Action advanceADay)
    {
        // The flag alone does not end the game: the status is decided by the daily check, so a day
        // has to pass before the result can be read.
        gameManager.SetThatVaccineResearched();
        advanceADay();
        Assert.Equal(GAME_STATUS.WIN, gameManager.GameStatus);
    }

    [Fact]
    public void An_open_sector_panel_closes_at_the_end_its_rows_take_no_press_and_its_measure_stops_counting()
    {
        var s = new ModeRowScene();
        Sector sector = s.Open(0);
        // Both risks start from a known 30, so the population risk can be compared with an exact
        // number after the end.
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 30);
        Mode running = s.Activate(ModeGame.RiskKind);
        s.Advance(5);

        WinAtTheNextDay(s.Game.Game.GameManager, () => s.Game.Game.AdvanceDays(1));

        Assert.False(s.SectorPanel.IsShown);
        Assert.Null(s.SectorPanel.openedSector);
        Assert.False(sector.IsOpenAtSectorPanel);
        Assert.True(s.Shown(Summary));
        Assert.False(s.Ui.Click(ModeRowScene.Row(1) + "ModeToggle"), "a measure row took a press after the end");
        Assert.False(s.Ui.Find(Question)!.Active);
        // The panel row and the measure are separate owners in the scheduler, so both are counted;
        // a sum of 0 means neither has a routine left.
        Assert.Equal(0, s.Game.Game.Host.Scheduler.CountOf(s.RowOf(ModeGame.RiskKind)) + s.Game.Game.Host.Scheduler.CountOf(running));

        s.Advance(300);
        Assert.Equal(CURRENT_MODE_STATE.ACCEPTING_MODE, running.CurrentModeState);
        Assert.Equal(30, sector.PopulationInfectionRisk);
        Assert.Equal([running], sector.modes);
    }

    [Fact]
    public void The_storage_panel_and_the_running_world_summary_close_at_the_end_and_the_summary_shows_its_end_form()
    {
        var s = new ModeRowScene();
        s.Press("TopBar/WorldButton");
        s.Press("TopBar/StorageButton");
        Assert.True(s.Shown("Panels/CommonStoragePanel"));

        WinAtTheNextDay(s.Game.Game.GameManager, () => s.Game.Game.AdvanceDays(1));

        Assert.False(s.Shown("Panels/CommonStoragePanel"));
        Assert.False(s.Shown("Panels/CommonStorageMapBlocker"));
        Assert.True(s.Shown(Summary));
        Assert.Equal(s.Text.totalGameInfoPanel[8], s.Label(Summary + "/CommonTxt"));
    }

    [Fact]
    public void An_open_research_window_closes_at_the_end_and_no_research_counts_down_or_completes_after_it()
    {
        var game = ResearchGame.NewGame();
        UiRoot ui = game.Game.Host.MainScene.Ui;
        var window = game.Game.Host.MainScene.ResearchPanel;
        const string Tile = "Panels/ResearchPanel/SectionsScrollView/Content/Section0/Row0/Tile0";
        ResearchUnit first = game.Unit(0);
        game.Pay(first);
        Assert.True(ui.Click("TopBar/ResearchButton"));
        game.Game.Advance(1);
        // The tile takes two presses before the confirmation dialog can be answered with its OK
        // button.
        Assert.True(ui.Click(Tile));
        Assert.True(ui.Click(Tile));
        Assert.True(ui.Click(Question + "/OkButton"));
        Assert.True(first.IsAtProgress);

        WinAtTheNextDay(game.Game.GameManager, () => game.Game.AdvanceDays(1));

        Assert.False(window.IsShown);
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(game.TileOf(first)) + game.Game.Host.Scheduler.CountOf(first));
        // The wait is the time still left plus ten seconds, so a countdown that was still running
        // would finish within it: 100 seconds left gives a wait of 110.
        game.Game.Advance(first.CurrentResearchTimeSec + 10);
        Assert.False(first.IsResearched || first.ItWasResearchedOffline, "a research completed after the end");
        Assert.Empty(game.Game.Notices.Researches);

        // The top bar stays usable: the window opens (under the end form) on research that no longer moves.
        Assert.True(ui.Click("TopBar/ResearchButton"));
        Assert.True(window.IsShown);
        // The same wait is repeated with the window open, because opening it must not set the tile
        // or the unit counting again.
        game.Game.Advance(first.CurrentResearchTimeSec + 10);
        Assert.True(first.IsAtProgress);
        Assert.False(first.IsResearched);
        Assert.Empty(game.Game.Notices.Researches);
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(game.TileOf(first)) + game.Game.Host.Scheduler.CountOf(first));
    }
}
