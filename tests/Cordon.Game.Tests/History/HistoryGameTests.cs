/*
 * Follows the history through a real game: recorded as days pass, written with the other save
 * files, and read back when the saved game starts. The first test collects its own figures from
 * the event raised at each new day and compares them with the record before and after a restart.
 * The others start the saved game with a history file that is unusable, or that runs ahead of the
 * world, and check that play and recording go on. Recorded must be called again after each
 * restart, because the game then holds a new history object.
 */
using Cordon.Game.History;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;
using Xunit;

namespace Cordon.Game.Tests.History;

public sealed class HistoryGameTests
{
    private static GameHistory Recorded(TestGame game) => game.GameManager.History.History;

    [Fact]
    public void Sixty_days_are_recorded_with_the_days_figures_and_read_back_after_a_save_and_a_restart()
    {
        TestGame game = TestGame.NewGame();
        var seen = new List<(int Day, double Healthy, double Infected, double Dead, double Recovered)>();
        // The figures are taken when the totals are counted, because by the end of the run the
        // sectors hold only the last day's values.
        game.SectorsManager.WorldTotalsCountedAtNewDay += () => seen.Add((game.CommonWorld.CurrentGameDay,
            game.SectorsManager.HealthyPopulationAmount, game.SectorsManager.InfectedPopulationAmount,
            game.SectorsManager.DeadPopulationAmount, game.SectorsManager.RecoveredPopulationAmount));
        game.AdvanceDays(60);

        GameHistory history = Recorded(game);
        Assert.True(seen.Count >= 59, $"only {seen.Count} days passed");
        Assert.Equal(seen.Select(s => s.Day), history.Days.Select(d => d._day));
        foreach (((int day, double healthy, double infected, double dead, double recovered), HistoryDay recorded) in seen.Zip(history.Days))
            Assert.Equal((day, healthy, infected, dead, recovered), (recorded._day, recorded._healthy[0], recorded._infected[0], recorded._dead[0], recorded._recovered[0]));
        HistoryDay last = history.Days[^1];
        // Entry 0 is the whole world, so skipping it lines the rest up with the sectors.
        Assert.Equal(game.Sectors.Select(s => s.InfectedPopulationAmount), last._infected.Skip(1));
        Assert.Contains(history.Events, e => e._kind == HistoryEventKind.Outbreak && e._sector >= 0);
        // Copied into lists before leaving, to have fixed values to compare with the restored
        // history.
        var events = history.Events.Select(e => (e._day, e._kind, e._sector)).ToList();
        var days = history.Days.Select(d => (d._day, d._dead[0], d._coins)).ToList();

        game.GoToBackgroundAndComeBack();

        GameHistory restored = Recorded(game);
        Assert.NotSame(history, restored);
        Assert.Equal(days, restored.Days.Select(d => (d._day, d._dead[0], d._coins)));
        Assert.Equal(events, restored.Events.Select(e => (e._day, e._kind, e._sector)));
        game.AdvanceDays(1);
        // The next day must follow the last restored one directly, with no repeat and no gap.
        Assert.Equal(days[^1]._day + 1, restored.Days[^1]._day);
    }

    /// <summary>
    /// Bytes that don't read as a history, an empty file, and null for a file that is deleted.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xD9, 0xD9, 0xF7, 0x82, 0x61 })]
    [InlineData(new byte[0])]
    [InlineData(null)]
    public void A_damaged_or_missing_history_file_leaves_an_empty_history_one_log_line_and_a_game_that_goes_on(byte[]? content)
    {
        TestGame game = TestGame.NewGame();
        game.AdvanceDays(5);
        // Leaving comes first because it writes the history file, which would otherwise overwrite
        // the damaged content.
        game.Host.GoToBackground();
        if (content is null)
            game.Folder.Delete(SaveFileNames.History);
        else
            game.Folder.WriteAllBytes(SaveFileNames.History, content);
        // Counted after the damage is done, so only lines logged while coming back and loading are
        // examined.
        int before = game.Log.Lines.Count();
        game.Host.ComeBack();
        game.Host.StartSavedGame();

        Assert.Empty(Recorded(game).Days);
        Assert.Single(game.Log.Lines.Skip(before), l => l.Contains(SaveFileNames.History, StringComparison.Ordinal));
        int day = game.CommonWorld.CurrentGameDay;
        game.AdvanceDays(1);
        Assert.Equal(day + 1, Assert.Single(Recorded(game).Days)._day);
    }

    [Fact]
    public void A_history_ahead_of_the_world_it_is_read_with_loses_the_days_the_world_has_not_seen()
    {
        TestGame game = TestGame.NewGame();
        game.AdvanceDays(10);
        int day = game.CommonWorld.CurrentGameDay;
        game.GameManager.SaveGame();
        // Only the world is set back. If it was saved on day 10 it restarts on day 6, and the
        // history's days and events from 7 on must go.
        game.Restart(world => world._commonWorldSave._currentGameDay = day - 4);

        Assert.Equal(day - 4, Recorded(game).Days[^1]._day);
        Assert.DoesNotContain(Recorded(game).Events, e => e._day > day - 4);
    }
}
