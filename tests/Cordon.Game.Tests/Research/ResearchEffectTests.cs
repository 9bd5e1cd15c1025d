/*
 * Completes research through ResearchGame and checks what changes elsewhere: the supply pool and
 * shop tiles, the mode levels, the vaccine flag and the research speed. Most effects are provoked
 * with the section hidden, which shows that they come from completion and not from displaying the
 * tile. Where an effect has to last, the tests also read the save information or come back from
 * the background.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Supplies;

namespace Cordon.Game.Tests.Research;

/// <summary>What the four kinds of research do when they complete.</summary>
public sealed class ResearchEffectTests
{
    [Theory]
    [InlineData(29, 2, true)]
    [InlineData(38, 11, true)]
    [InlineData(39, 15, false)]
    [InlineData(58, 12, true)] // a special supply at the end of a measure chain
    public void A_unit_research_puts_its_kind_on_sale_and_uncovers_its_shop_tile(int researchIndex, int kind, bool protective)
    {
        var game = ResearchGame.NewGame();
        UnitsManager units = game.Game.Host.MainScene.GameManager.UnitsManager as UnitsManager ?? throw new InvalidOperationException();
        StorageUnit entry = units.UnitsStaticPoolList[kind];
        Assert.False(entry.IsAvailableAtStore);
        // The research refers to the very entry of the static pool, so opening it for sale is seen
        // by whoever reads that pool.
        Assert.Same(entry, game.Unit(researchIndex).WillOpenedAtStoreUnit);

        game.CompleteUnseen(researchIndex);

        Assert.True(entry.IsAvailableAtStore);
        // The index must land in one list and leave the other empty, so a call to the wrong shop
        // method fails as well as a missing one.
        Assert.Equal(protective ? [kind] : [], game.Shop.IPMTilesUncovered);
        Assert.Equal(protective ? [] : [kind], game.Shop.MedicineTilesUncovered);
        game.Game.GoToBackgroundAndComeBack();
        // Fetched again, so the check reads the pool the scene holds after the return and not the
        // reference taken before it.
        units = (UnitsManager)game.Game.Host.MainScene.GameManager.UnitsManager;
        Assert.True(units.UnitsStaticPoolList[kind].IsAvailableAtStore);
    }

    [Fact]
    public void A_mode_chain_opens_the_modes_levels_two_to_four_in_order_and_each_is_saved_at_once()
    {
        var game = ResearchGame.NewGame();
        var modes = game.Game.Host.MainScene.ModeManager;

        foreach (int researchIndex in new[] { 55, 56, 57 })
        {
            game.Research(researchIndex);
            // Levels count from zero: research 55 gives 1, the second level, and 57 gives 3, the
            // fourth.
            Assert.Equal(researchIndex - 54, modes.modesDynamicList[3].AvailableLevel);
            Assert.Equal(researchIndex - 54, game.Game.GameManager.saveInformation.CurrentAvailableModeLevel[3]);
        }
        Assert.True(game.Unit(58).IsNextOpenResearch);
    }

    [Theory]
    [InlineData(19, true, GAME_STATUS.WIN)]
    [InlineData(18, false, GAME_STATUS.CONTINUE)]
    [InlineData(0, false, GAME_STATUS.CONTINUE)]
    public void Only_the_final_vaccine_research_makes_the_vaccine_so_the_next_day_wins_and_stops_every_running_research(int researchIndex, bool vaccine, GAME_STATUS status)
    {
        var game = ResearchGame.NewGame();
        game.CompleteUnseen(researchIndex);
        // Started after the first research has finished, so it is still waiting in the scheduler
        // when the day turns.
        ResearchUnit running = game.StartUnseen(38);

        Assert.Equal(vaccine, game.Game.GameManager.VacineIsResearched);
        // The vaccine alone does not end the game; the status is read after the day change that
        // turns it into a win.
        game.Game.AdvanceDays(1);

        Assert.Equal(status, game.Game.GameManager.GameStatus);
        Assert.Equal(vaccine ? 0 : 1, game.Game.Host.Scheduler.CountOf(running));
    }

    [Fact]
    public void A_speed_up_shortens_the_research_not_started_and_what_is_left_of_running_research_and_is_saved_at_once()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit running = game.StartUnseen(38);
        game.Game.Advance(30);
        ResearchUnit speedUp = game.StartUnseen(20);
        double speedUpTime = speedUp.CurrentResearchTimeSec;
        Assert.Equal("1:00" + game.TimeUnits[0], game.TileText(game.Unit(29), "DefaultTimeText"));

        // Passes the completion by 0.1 s, which the sums below have to take into account.
        game.Game.Advance(speedUpTime + 0.1);

        Assert.True(speedUp.ItWasResearchedOffline);
        Assert.Equal(5, game.Manager.PercentOfIncreasingResearchSpeed);
        Assert.Equal(5, game.Game.GameManager.saveInformation.PercentOfIncreasingResearchSpeed);
        // A speed-up of 5 percent divides the time by 1.05, so 60 s becomes about 57.14 s, and the
        // tile drops the fraction to show 0:57.
        Assert.Equal(60 * 100 / 105.0, game.Unit(29).CurrentResearchTimeSec, 9);
        Assert.Equal("0:57" + game.TimeUnits[0], game.TileText(game.Unit(29), "DefaultTimeText"));
        Assert.Equal(0, speedUp.CurrentResearchTimeSec);
        // Only the rest is rescaled, not the time already spent: 240 - 30 - 120 leaves 90 s, which
        // becomes about 85.71 s.
        double left = (240 - 30 - speedUpTime) * 100 / 105; // at the moment of the speed-up
        // The 0.1 s since the speed-up is not missing from this value: a hidden research keeps the
        // time its wait was scheduled with.
        Assert.Equal(left, running.CurrentResearchTimeSec, 6);
        Assert.Equal(1, game.Game.Host.Scheduler.CountOf(running));

        // Takes off the 0.1 s already played and stops 0.25 s early, which proves that the wait
        // itself was rescheduled and not just the stored number.
        game.Game.Advance(left - 0.1 - 0.25);
        Assert.False(running.ItWasResearchedOffline);
        game.Game.Advance(0.5);
        Assert.True(running.ItWasResearchedOffline);

        ResearchUnit later = game.Unit(29);
        later.StartResearch();
        // Starting keeps the shortened time; a second division by 1.05 would give about 54.42 s.
        Assert.Equal(60 * 100 / 105.0, later.CurrentResearchTimeSec, 9);
        Assert.Equal(2, game.Game.Notices.Researches.Count);
    }

    [Fact]
    public void A_speed_up_seen_completing_is_researched_at_once_and_rescales_the_research_shown_beside_it()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit speedUp = game.StartShown(20); // 120 s, in the common section
        ResearchUnit shown = game.StartShown(44); // 210 s, in the same section

        game.Game.Host.Advance(120.5, 0.25);

        Assert.True(speedUp.IsResearched);
        Assert.Equal(0, speedUp.CurrentResearchTimeSec);
        Assert.Equal("researched", game.TileOf(speedUp).Look);
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(game.TileOf(speedUp)));
        // The speed-up ends at 120 s, when the other tile has 90 s left; rescaled, that is about
        // 85.71 s, shown as 1:25.
        Assert.Equal((210 - 120) * 100 / 105.0, shown.CurrentResearchTimeSec, 6);
        // The tile counts this research, so rescaling it must not schedule a background wait as it
        // does for a hidden one.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(shown));
        Assert.Equal("1:25" + game.TimeUnits[0], game.TileOf(shown).CurrentTimeText);
    }
}
