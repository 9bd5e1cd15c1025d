/*
 * Checks how one day's status check decides between winning, losing and going on, and what follows
 * from each result. Most tests start from Restored, which sets the required alive share and puts
 * the sectors-off flag into a saved game before starting it again, so a single day is enough to
 * reach the wanted result. Recording storages and panels are passed in through the scene overrides
 * and count the calls they get.
 */
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>The daily status check and the end of a game.</summary>
public sealed class GameStatusTests
{
    /// <summary>A restored game whose alive share (100 % at the start) is held when the difficulty asks for <paramref name="requiredPercent"/>.</summary>
    private static TestGame Restored(float requiredPercent, bool allSectorsOff,
        Func<Cordon.Game.Scenes.MainSceneOverrides, Cordon.Game.Scenes.MainSceneOverrides>? overrides = null)
    {
        // A check period of one day makes each day a storage check day. The share stands at 100 %
        // at the start, so a requirement of 100 is just met and 101 cannot be met.
        GameContent content = Shipped
            .WithSimulation(s => s with { UnitCheckPeriodDays = 1 })
            .WithDifficulties(d => d with { PercentOfSavedWorldPopulation = requiredPercent });
        var game = TestGame.NewGame(content, overrides: overrides);
        // The flag is changed in the saved record and the game is started again from it, so it
        // reaches the sectors manager by the ordinary restore.
        game.Restart(record => record._sectorsManagerSaved._allSectorsOff = allSectorsOff);
        return game;
    }

    /// <summary>
    /// With the vaccine only the alive share counts: 100 against 100 is enough, 101 loses, and
    /// having the sectors off does not matter. Without it the game goes on while the share is held
    /// and sectors are on, and is lost as soon as either fails.
    /// </summary>
    [Theory]
    [InlineData(true, 60f, false, GAME_STATUS.WIN)]
    [InlineData(true, 60f, true, GAME_STATUS.WIN)]
    [InlineData(true, 100f, false, GAME_STATUS.WIN)]
    [InlineData(true, 101f, false, GAME_STATUS.GAME_OVER)]
    [InlineData(false, 60f, false, GAME_STATUS.CONTINUE)]
    [InlineData(false, 100f, false, GAME_STATUS.CONTINUE)]
    [InlineData(false, 60f, true, GAME_STATUS.GAME_OVER)]
    [InlineData(false, 101f, false, GAME_STATUS.GAME_OVER)]
    public void The_day_decides_by_the_vaccine_the_alive_share_and_the_sectors_left_on(
        bool vaccine, float requiredPercent, bool allSectorsOff, GAME_STATUS expected)
    {
        var game = Restored(requiredPercent, allSectorsOff);
        if (vaccine)
            game.GameManager.SetThatVaccineResearched();

        game.AdvanceDays(1);

        Assert.Equal(expected, game.GameManager.GameStatus);
    }

    [Fact]
    public void A_day_that_goes_on_checks_the_storages_and_queues_its_notice()
    {
        var storages = new List<RecordingSectorStorage>();
        var game = Restored(60, false, overrides: parts => parts with
        {
            SectorStorage = _ =>
            {
                var storage = new RecordingSectorStorage();
                storages.Add(storage);
                return storage;
            },
        });

        game.AdvanceDays(2);

        Assert.Equal([1, 2], game.Notices.Days);
        // The list also holds the storages built before the restart, so only the last ones, one
        // for each sector, belong to the game that played. Two days with a period of one day give
        // two checks each.
        Assert.All(storages.TakeLast(game.Sectors.Count), s => Assert.Equal(2, s.Checks));
    }

    [Fact]
    public void A_day_that_ends_the_game_queues_no_notice_and_checks_no_storage()
    {
        var storages = new List<RecordingSectorStorage>();
        var game = Restored(101, false, overrides: parts => parts with
        {
            SectorStorage = _ =>
            {
                var storage = new RecordingSectorStorage();
                storages.Add(storage);
                return storage;
            },
        });

        // Three days are asked for but the first one ends the game, so the day must stay at 1.
        game.AdvanceDays(3);

        Assert.Equal(GAME_STATUS.GAME_OVER, game.GameManager.GameStatus);
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        Assert.Empty(game.Notices.Days);
        // The whole list can be checked here, because the game before the restart played no day
        // either.
        Assert.All(storages, s => Assert.Equal(0, s.Checks));
    }

    [Fact]
    public void The_storages_are_checked_only_on_every_nth_day()
    {
        var storage = new RecordingSectorStorage();
        GameContent content = Shipped.WithSimulation(s => s with { UnitCheckPeriodDays = 3 });
        // Only the sector with index 4 gets the recording storage, so the count comes from one
        // sector and is not multiplied by their number.
        var game = TestGame.NewGame(content, overrides: parts => parts with { SectorStorage = s => s.SectorIndex == 4 ? storage : null });

        game.AdvanceDays(7);

        // In seven days with a period of three, the checks fall on days 3 and 6.
        Assert.Equal(2, storage.Checks);
    }

    [Fact]
    public void The_end_of_a_game_stops_everything_blocks_the_map_saves_and_asks_for_a_new_game()
    {
        var summary = new RecordingSummaryPanel();
        var panels = new RecordingPanels();
        var game = Restored(101, false, overrides: parts => parts with { TotalGameInfoPanel = summary, PanelsGameManager = panels });

        game.AdvanceDays(1);
        // The extra time would let a routine that was still running add a day or open the summary
        // a second time, so the counts of one below also cover what happens after the end.
        game.Advance(1000);

        Assert.Equal(GAME_STATUS.GAME_OVER, game.GameManager.GameStatus);
        Assert.True(game.GameManager.BackgroundObjectAtEndGame.Active);
        Assert.Equal((1, 1), (summary.EndOfGameOpenings, panels.Closings));
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        Assert.Equal(1, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.True(game.ReadSettings().DefaultOfGame);
        Assert.False(game.GameManager.SaveGameStatus);
        Assert.Equal(0, game.Host.Scheduler.CountOf(game.SectorsManager));
    }
}
