/*
 * Runs whole headless games through NoticesGame and checks which notices reach the pop-up windows.
 * Four tests pass quiet: false, so the game's own days and outbreaks raise messages; the tutorial
 * test stays quiet and posts its own. Each one lets FullAt, 0.8 s, pass so that a fade-in is
 * complete before windows and registers are read.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Notices;

/// <summary>The notices the running game raises by itself: the days, the outbreaks, and none at the end or in the tutorial.</summary>
public sealed class NoticeSceneTests
{
    [Fact]
    public void Every_new_day_shows_its_day_notice()
    {
        // The 0.8 s offset carries through the loop: each AdvanceDays(1) then ends 0.8 s after a
        // day change, when four alpha steps of 0.25 have reached 1.
        var game = new NoticesGame(quiet: false);
        game.Advance(NoticesGame.FullAt);

        for (int day = 1; day <= 3; day++)
        {
            game.Host.AdvanceDays(1);
            int window = game.Manager.PopUpWindowIndexOf(POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER);
            Assert.True(window < PopUpWindowsManager.NoWindow, $"day {day} shows no notice");
            Assert.Equal(game.Table.popUpWindow[3] + day, game.Text(window));
            Assert.Equal(1, game.Window(window).Alpha);
        }
    }

    [Fact]
    public void The_first_outbreak_announces_its_epicentre()
    {
        var game = new NoticesGame(quiet: false);

        game.Advance(game.Host.SectorsManager.Tuning.DelayStartInfectionRiskIncreasingSec + NoticesGame.FullAt);

        // The message is still in its register while its window shows, so the epicentre can be
        // read from there and compared with the text.
        var epicentre = Assert.Single(game.Manager.SectorsInfectionMessagesRegistr);
        Assert.True(epicentre.AbsoluteInfectionRisk > 0);
        int window = game.Manager.PopUpWindowIndexOf(POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR);
        Assert.Equal(game.Table.popUpWindow[2] + epicentre.SectorName, game.Text(window));
    }

    [Fact]
    public void The_day_that_ends_the_game_shows_no_day_notice()
    {
        // A required saved population of 101 makes the first day change end the game.
        var game = new NoticesGame(quiet: false, TestContent.Shipped.WithDifficulties(d => d with { PercentOfSavedWorldPopulation = 101 }));

        game.Host.AdvanceDays(1);
        game.Advance(NoticesGame.FullAt);

        Assert.Equal(GAME_STATUS.GAME_OVER, game.Host.GameManager.GameStatus);
        Assert.Equal(PopUpWindowsManager.NoWindow, game.Manager.PopUpWindowIndexOf(POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER));
        Assert.Empty(game.Manager.CurrentGameDayCounterMessagesRegistr);
    }

    [Fact]
    public void At_the_end_of_the_game_the_blocker_covers_the_notices_as_it_covers_the_map()
    {
        var game = new NoticesGame(quiet: false, TestContent.Shipped.WithDifficulties(d => d with { PercentOfSavedWorldPopulation = 101 }));
        game.Host.AdvanceDays(1);

        // Posted by hand after the game is over: the window still appears, but the press must not
        // reach it, so the sector panel stays closed.
        game.SectorNotice(3, 2);
        game.Advance(NoticesGame.FullAt);

        Assert.True(game.Visible(0));
        Assert.False(game.Press(0, "FollowButton"), "the notice's follow button is under the end-of-game blocker");
        Assert.False(game.Host.Sectors[3].IsOpenAtSectorPanel);
    }

    [Fact]
    public void In_the_tutorial_the_windows_are_not_loaded_and_notices_only_wait()
    {
        var game = new NoticesGame(tutorial: true);

        game.Research("A");
        game.Day(1);
        game.Advance(NoticesGame.FullAt);

        // With no windows in the list nothing takes the messages out, so both stay in their
        // registers.
        Assert.Empty(game.Manager.PopUpWindowsList);
        Assert.All([0, 1, 2], i => Assert.False(game.Window(i).ActiveInHierarchy));
        Assert.Single(game.Manager.ResearchesDoneMessagesRegistr);
        Assert.Equal([1], game.Manager.CurrentGameDayCounterMessagesRegistr);
    }
}
