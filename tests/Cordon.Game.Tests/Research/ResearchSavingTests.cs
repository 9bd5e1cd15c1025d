/*
 * Plays a whole game through ResearchGame, has its world saved by leaving for the background, by a
 * direct save or by a restart with an edited record, and checks the saved record against the
 * research rebuilt from it. Saved research is addressed by sequence and position, live research by
 * one running index, so research 45 is sequence 12, position 0. A restore builds new research
 * objects, so a unit taken before it belongs to the discarded scene and has to be looked up again.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Research;

namespace Cordon.Game.Tests.Research;

/// <summary>Research saved with the world and restored with what was left of it.</summary>
public sealed class ResearchSavingTests
{
    /// <summary>
    /// Goes through the saved world rather than the live manager, so it shows what the last save
    /// wrote; position counts from zero within its sequence.
    /// </summary>
    private static ResearchUnitSave SavedUnit(ResearchGame game, int sequence, int position) =>
        game.Game.ReadSavedWorld()._researchsSequencesList[sequence]._researchUnitSaves[position];

    /// <summary>The first research's configured time, in seconds.</summary>
    private static double FirstTime => ResearchGame.Configured(0).DefaultResearchTimeSec;

    [Fact]
    public void A_game_saved_mid_research_carries_on_after_an_hour_away_with_the_seconds_that_were_left_and_completes_unseen()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartUnseen(0);
        double time = unit.CurrentResearchTimeSec;
        game.Game.Advance(30);

        // The host is driven step by step because the hour has to pass between leaving and coming
        // back.
        game.Game.Host.GoToBackground();
        game.Game.Host.Advance(3600);
        game.Game.Host.ComeBack();
        game.Game.Host.StartSavedGame();
        game.Game.Notices.Researches.Clear(); // the discarded scene's research ran on while the game was away

        ResearchUnit restored = game.Unit(0);
        Assert.NotSame(unit, restored);
        // Only the 30 seconds played before leaving are gone from the record; had the hour away
        // counted, 3600 more would be missing.
        Assert.Equal(time - 30, SavedUnit(game, 0, 0)._currenResearchTimeSec, 6);
        Assert.Equal((true, true, false), (restored.IsAtProgress, restored.IsNextOpenResearch, restored.IsResearched));
        Assert.Equal(time - 30, restored.CurrentResearchTimeSec, 6);

        // This stops a quarter of a second before the end and the next step passes it by as much,
        // which pins the completion to a half-second window.
        game.Game.Advance(time - 30 - 0.25);
        Assert.Empty(game.Game.Notices.Researches);
        game.Game.Advance(0.5);
        Assert.Equal([restored], game.Game.Notices.Researches);
        Assert.True(game.Unit(1).IsNextOpenResearch);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_research_saved_before_its_first_check_keeps_all_of_its_time_less_any_boost(double boost)
    {
        // The ten seconds played do not show in the record, since they are deducted only by a
        // check, while a boost is deducted at once: with a boost of 20 the record holds FirstTime
        // - 20, not FirstTime - 30.
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.Unit(0);
        unit.StartResearch();
        unit.DecreaseCurrentResearchTime(boost);
        game.Game.Advance(10);

        game.Game.GameManager.SaveGameThenPressSaveButton();

        Assert.Equal(FirstTime - boost, SavedUnit(game, 0, 0)._currenResearchTimeSec);
    }

    [Fact]
    public void Saving_twice_counts_the_time_once_and_leaves_one_record_per_sequence_and_research()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit unit = game.StartUnseen(0);
        game.Game.Advance(20);
        // Had the second save deducted all the time since the start on top of the first, the
        // record would hold FirstTime - 60 (20 + 40) instead of FirstTime - 40.
        game.Manager.SaveResearchSequences();
        game.Game.Advance(20);
        game.Manager.SaveResearchSequences();

        List<ResearchSequenceSave> saved = game.Game.GameManager.saveInformation._researchsSequencesList;
        // A save that appended to the list instead of replacing its records would leave 44 here.
        Assert.Equal(22, saved.Count);
        Assert.Equal(game.Manager.ResearchsSequenceList.Select(s => s.ResearchUnitsList.Count), saved.Select(s => s._researchUnitSaves.Count));
        Assert.Equal(FirstTime - 40, saved[0]._researchUnitSaves[0]._currenResearchTimeSec, 6);
        // The live research must keep its own pace as well: unfinished a quarter of a second
        // before its full time, done a quarter of a second after.
        game.Game.Advance(FirstTime - 40 - 0.25);
        Assert.False(unit.ItWasResearchedOffline);
        game.Game.Advance(0.5);
        Assert.True(unit.ItWasResearchedOffline);
    }

    [Fact]
    public void A_research_completed_unseen_and_saved_is_restored_done_and_turns_researched_when_shown_without_a_second_effect()
    {
        var game = ResearchGame.NewGame();
        game.CompleteUnseen(45);

        game.Game.GoToBackgroundAndComeBack();
        game.Game.Notices.Researches.Clear();

        // Completed but not yet seen is a state of its own: still at progress, no time left, the
        // offline flag set and the researched flag not.
        ResearchUnitSave saved = SavedUnit(game, 12, 0);
        Assert.Equal((true, true, false, 0.0), (saved._isAtProgress, saved._itWasResearchedOffline, saved._isResearched, saved._currenResearchTimeSec));
        ResearchUnit restored = game.Unit(45);
        // Nothing may wait in the scheduler for the restored research, or it would complete a
        // second time.
        Assert.Equal(0, game.Game.Host.Scheduler.CountOf(restored));
        Assert.Equal(1, game.Game.Host.MainScene.ModeManager.modesDynamicList[0].AvailableLevel);
        // The effect already stands at level 1, so showing the section may change only the flags
        // and the look; a second effect would raise the level or add a notice.
        game.ShowSectionOf(restored);

        Assert.True(restored.IsResearched);
        Assert.Empty(game.Game.Notices.Researches);
        Assert.Equal(1, game.Game.Host.MainScene.ModeManager.modesDynamicList[0].AvailableLevel);
        Assert.Equal("researched", game.TileOf(restored).Look);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vaccine_made_before_the_save_is_made_again_after_the_restore(bool seen)
    {
        var game = ResearchGame.NewGame();
        // An unseen completion is saved with its offline flag and not yet as researched, so the
        // vaccine has to come back from that state too.
        if (seen)
            game.Research(19);
        else
            game.CompleteUnseen(19);

        game.Game.GoToBackgroundAndComeBack();

        Assert.True(game.Game.GameManager.VacineIsResearched);
    }

    [Fact]
    public void A_saved_game_restores_the_speed_up_and_takes_the_time_of_research_not_started_at_it()
    {
        var game = ResearchGame.NewGame();
        game.Game.Restart(record => record.PercentOfIncreasingResearchSpeed = 25);

        Assert.Equal(25, game.Manager.PercentOfIncreasingResearchSpeed);
        // A speed-up of 25 percent divides the time by 1.25, so a research of 100 seconds would
        // take 80.
        Assert.Equal(FirstTime * 100 / 125.0, game.Unit(0).CurrentResearchTimeSec, 9);
    }

    [Theory]
    [InlineData(false, false, true, true)] // open chain, nothing done: its first research opens
    [InlineData(true, true, true, false)] // the second research open: the first is not opened again
    [InlineData(true, false, true, true)] // the first researched but the second not open: reopened, still researched
    [InlineData(false, false, false, false)] // a closed chain opens nothing
    public void A_restored_sequence_opens_its_first_research_only_while_open_and_its_second_is_not(
        bool firstResearched, bool secondOpen, bool sequenceOpen, bool firstOpen)
    {
        var game = ResearchGame.NewGame();

        game.Game.Restart(record =>
        {
            // Sequence 1 is closed in a new game, so whatever is open in it afterwards comes from
            // these edited flags.
            ResearchSequenceSave sequence = record._researchsSequencesList[1];
            sequence._isAvailableAtStartSequence = sequenceOpen;
            sequence._researchUnitSaves[0]._isResearched = firstResearched;
            sequence._researchUnitSaves[1]._isNextOpenResearch = secondOpen;
        });

        ResearchUnit first = game.Sequence(1).ResearchUnitsList[0];
        Assert.Equal((firstOpen, firstResearched), (first.IsNextOpenResearch, first.IsResearched));
    }

    [Fact]
    public void A_saved_world_without_the_research_sequences_fails_to_start_with_a_message_naming_them()
    {
        var game = ResearchGame.NewGame();
        int loads = game.Game.Host.LoadingSceneLoads;

        // Sequences 0 to 9 of the 22 remain, so 10 is the first without a record and the one the
        // message has to name.
        game.Game.Restart(record => record._researchsSequencesList.RemoveRange(10, 12));

        Assert.Equal(loads + 1, game.Game.Host.LoadingSceneLoads);
        Assert.Contains(game.Game.Log.Errors, e => e.Contains("research sequences; sequence 10 has none", StringComparison.Ordinal));
    }
}
