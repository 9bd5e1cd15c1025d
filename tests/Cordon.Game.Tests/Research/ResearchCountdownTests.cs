/*
 * Drives research on a simulated clock and reads the outcome from the research unit, its tile, the
 * notices and the scheduler. A shown research is counted down by its tile's periodic checks; a
 * hidden one has a wait scheduled under the unit itself and ends flagged ItWasResearchedOffline
 * until its section is shown. Several tests therefore stop a fraction of a second short of the
 * expected end, assert that nothing has finished, then step past it. Scheduler counts of zero show
 * that a wait was cancelled or has run out.
 */
using Cordon.Game.Research;

namespace Cordon.Game.Tests.Research;

/// <summary>Starting a research, and its countdown while its tile shows it and while it runs in the background.</summary>
public sealed class ResearchCountdownTests
{
    [Fact]
    public void Starting_an_open_research_pays_its_price_once_and_sets_the_whole_time()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.Unit(0);
        double coins = game.Coins;

        unit.StartResearch();

        Assert.Equal(coins - unit.ResearchPrice, game.Coins);
        Assert.True(unit.IsAtProgress && unit.IsNextOpenResearch);
        Assert.Equal(ResearchGame.Configured(0).DefaultResearchTimeSec, unit.CurrentResearchTimeSec);
        // A research in progress refuses a second start by throwing, and the coins compared next
        // prove that the refusal comes without a second charge.
        Assert.Throws<InvalidOperationException>(unit.StartResearch);
        Assert.Equal(coins - unit.ResearchPrice, game.Coins);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("researched")]
    public void A_research_that_is_not_open_cannot_be_started_and_costs_nothing(string state)
    {
        var game = ResearchGame.NewGame();
        // Unit 1 is locked because unit 0 before it is not done. The coins are read after this
        // line, so what Research(0) pays does not disturb the comparison.
        ResearchUnit unit = state == "locked" ? game.Unit(1) : game.Research(0);
        double coins = game.Coins;

        Assert.Throws<InvalidOperationException>(unit.StartResearch);
        Assert.Equal(coins, game.Coins);
    }

    [Theory]
    [InlineData(0.9, true)]
    [InlineData(1.0, false)]
    [InlineData(1.5, false)]
    public void A_check_completes_the_research_when_less_than_a_second_is_left(double left, bool completes)
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartShown(0);
        // Taking off everything but the wanted rest leaves exactly that rest. The check is then
        // called directly, so no clock time blurs the limit: 0.9 s completes, 1.0 s does not.
        unit.DecreaseCurrentResearchTime(unit.CurrentResearchTimeSec - left);

        unit.CheckResidueReseacrhTime();

        Assert.Equal(completes, unit.IsResearched);
        Assert.Equal(completes ? 1 : 0, game.Game.Notices.Researches.Count);
        Assert.Equal(completes ? "researched" : "running", game.TileOf(unit).Look);
        if (!completes)
            Assert.Equal(left, unit.CurrentResearchTimeSec, 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8191.9)] // the float clock's step doubles at 8192 s: one-second ticks then measure 0.9995 s or 1.0005 s
    public void A_shown_research_of_a_minute_checked_every_second_completes_at_the_sixty_first_check(double playedBefore)
    {
        var game = ResearchGame.NewGame();
        // Moves the clock before the start, so that in the second case the countdown runs across
        // 8192 s, where uneven ticks could cost or add a whole second.
        game.Game.Host.Advance(playedBefore, 0.123);
        Assert.Equal(60, game.Unit(29).CurrentResearchTimeSec);
        ResearchUnit unit = game.StartShown(29);
        ResearchUnitPanel tile = game.TileOf(unit);

        // By 59.5 s the checks have taken 59 whole seconds off 60. The 1.0 s left is not less than
        // a second, so completion has to wait for the check half a second later.
        game.Game.Host.Advance(59.5, 0.1);
        Assert.Equal(1.0, unit.CurrentResearchTimeSec);
        Assert.Equal("0:01" + game.TimeUnits[0], tile.CurrentTimeText);
        Assert.False(unit.IsResearched);
        game.Game.Host.Advance(0.5, 0.1);

        Assert.True(unit.IsResearched);
        Assert.Equal("researched", tile.Look);
        Assert.Equal("0:00" + game.TimeUnits[0], tile.CurrentTimeText);
        Assert.Single(game.Game.Notices.Researches);
        // Neither the tile's refresh nor a background wait may outlive the completion.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(tile) + game.Game.Host.Scheduler.CountOf(unit));
    }

    [Fact]
    public void A_save_in_the_middle_of_a_shown_research_second_takes_no_second_from_its_countdown()
    {
        var game = ResearchGame.NewGame();
        game.Game.Host.Advance(8191.9, 0.123);
        ResearchUnit unit = game.StartShown(29);

        // Stops between two checks, so the save has to work out the fraction itself: 60 - 30.55
        // leaves about 29.45 s, inside the range asserted below.
        game.Game.Host.Advance(30.55, 0.1);
        game.Game.GameManager.SaveGame();
        // The file holds what is left by the clock, to the fraction of a second.
        Assert.InRange(game.Game.ReadSavedWorld()._researchsSequencesList.SelectMany(q => q._researchUnitSaves)
            .Single(u => u._isAtProgress)._currenResearchTimeSec, 29.4, 29.5);
        // 30.55 + 28.95 makes 59.5 s since the start, the point at which an unsaved run also shows
        // 1.0 s. Had the save used up the begun second, less would be left here.
        game.Game.Host.Advance(28.95, 0.1);

        Assert.Equal(1.0, unit.CurrentResearchTimeSec);
        Assert.False(unit.IsResearched);
        game.Game.Host.Advance(0.5, 0.1);
        Assert.True(unit.IsResearched);
    }

    [Fact]
    public void A_hidden_research_completes_by_itself_giving_its_effect_and_notice_and_becomes_researched_when_shown()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartUnseen(45);
        double time = unit.CurrentResearchTimeSec;

        // Stops 0.25 s before the end, when the mode must still be at level 0; the next advance
        // passes the end by the same margin.
        game.Game.Advance(time - 0.25);
        Assert.Equal(0, game.Game.Host.MainScene.ModeManager.modesDynamicList[0].AvailableLevel);
        game.Game.Advance(0.5);

        Assert.Equal(1, game.Game.Host.MainScene.ModeManager.modesDynamicList[0].AvailableLevel);
        Assert.Equal([unit], game.Game.Notices.Researches);
        // Completing unseen gives the effect and opens the next research, but the unit stays in
        // progress until its section is shown. Code that asks whether a research is done must
        // allow for this state.
        Assert.True(unit.IsAtProgress && unit.ItWasResearchedOffline && !unit.IsResearched);
        Assert.Equal((0, 0), (unit.CurrentResearchTimeSec, game.Game.Host.Scheduler.CountOf(unit)));
        Assert.True(game.Unit(46).IsNextOpenResearch);

        game.Game.Advance(30);
        game.ShowSectionOf(unit);

        Assert.True(unit.IsResearched && !unit.IsAtProgress && !unit.ItWasResearchedOffline && !unit.IsNextOpenResearch);
        // Showing the section only settles the state: the level is still 1 and there is still one
        // notice, so the effect was not applied a second time.
        Assert.Equal(1, game.Game.Host.MainScene.ModeManager.modesDynamicList[0].AvailableLevel);
        Assert.Single(game.Game.Notices.Researches);
        ResearchUnitPanel tile = game.TileOf(unit);
        Assert.Equal("researched", tile.Look);
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(tile));
    }

    [Fact]
    public void Hiding_the_section_between_two_checks_loses_none_of_the_time_since_the_last_one()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartShown(0);
        double time = unit.CurrentResearchTimeSec;
        // The half second after the last whole-second check has not yet been taken off when the
        // window closes.
        game.Game.Host.Advance(10.5, 0.5);

        game.CloseWindow();
        // Brings the total to 0.25 s before the end, and the last advance to 0.25 s after it. If
        // the half second were lost on hiding, the research would end 0.5 s late and the final
        // assertion would fail.
        game.Game.Host.Advance(time - 10.5 - 0.25, 0.25);
        Assert.False(unit.ItWasResearchedOffline);
        game.Game.Host.Advance(0.5, 0.25);

        Assert.True(unit.ItWasResearchedOffline);
    }

    [Fact]
    public void Showing_the_section_again_cancels_the_background_wait_and_the_tile_counts_on_from_the_time_spent_hidden()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartUnseen(0);
        double time = unit.CurrentResearchTimeSec;
        game.Game.Advance(40);

        game.ShowSectionOf(unit);
        Assert.Equal(time - 40, unit.CurrentResearchTimeSec, 6);
        // With the background wait left in place, the tile and the unit would both count the same
        // research, and it could complete twice.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(unit));
        game.Game.Host.Advance(time - 40 - 0.5, 0.25);
        Assert.False(unit.IsResearched);
        game.Game.Host.Advance(1, 0.25);

        Assert.True(unit.IsResearched);
        Assert.Single(game.Game.Notices.Researches);
    }

    /// <summary>
    /// The tile checks once a second below an hour left and every 30 s from an hour up; a boost that brings the
    /// time below an hour restarts the refresh at once on its short delay.
    /// </summary>
    [Theory]
    [InlineData(5001, 2000, 3000, "50:00", true)]
    [InlineData(10001, 2000, 8000, "2:13", false)]
    [InlineData(1001, 2000, 0, "0:00", true)]
    public void A_boost_takes_its_seconds_off_and_below_an_hour_left_restarts_the_tiles_refresh(double left, double boost, double after, string shown, bool restarts)
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartShown(0);
        ResearchUnitPanel tile = game.TileOf(unit);
        // Each case starts one second above a round figure because the check in the next advance
        // takes that second: 5001 becomes 5000, and the boost of 2000 then leaves 3000.
        unit.DecreaseCurrentResearchTime(unit.CurrentResearchTimeSec - left);
        game.Game.Host.Advance(1.005, 0.005); // the tile's next check; it then waits 30 s, an hour or more being left

        unit.DecreaseCurrentResearchTime(boost);
        unit.CheckResidueReseacrhTimeAfterUseBoost();

        // A boost larger than the rest stops at zero: 1000 - 2000 gives 0, not a negative time.
        Assert.Equal(after, unit.CurrentResearchTimeSec);
        // From 3600 s up the text changes to hours and minutes with the second unit: 8000 s is 2 h
        // 13 min 20 s, shown as 2:13.
        Assert.Equal(shown + game.TimeUnits[after >= 3600 ? 1 : 0], tile.CurrentTimeText);
        // Even with nothing left, the boost does not complete the research itself; the tile's next
        // check does.
        Assert.False(unit.IsResearched);
        game.Game.Host.Advance(1.005, 0.005);
        Assert.Equal(after == 0, unit.IsResearched);
        // A restarted refresh has completed the research or lowered its time within about a
        // second. At 8000 s the tile is still in its 30 s wait, so the time has not moved.
        Assert.Equal(restarts, unit.IsResearched || unit.CurrentResearchTimeSec < after);
    }
}
