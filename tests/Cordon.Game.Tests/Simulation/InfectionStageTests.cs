/*
 * Tests when each infection stage begins, what one pass of it does to the sectors, and how its
 * waits resume after a reload or a pause. Stage 1 is played from new games with fixed waits,
 * advancing the clock to just before and just after an expected outbreak. Later stages are reached
 * by restarting a small world from a save whose stage and sector risks have been edited. Random
 * draws are scripted or kept at their low ends, so exact risks can be compared.
 */
using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>The infection stages: outbreaks, the spread to neighbours, growth everywhere, and their restarts.</summary>
public sealed class InfectionStageTests
{
    /// <summary>
    /// With this delay and the wait below, outbreaks in an undisturbed stage 1 fall at 20, 50 and
    /// 80 seconds.
    /// </summary>
    private const double StartDelay = 20;
    private const float StageWait = 30;

    /// <summary>The shipped world with B outbreaks in stage 1 and fixed waits.</summary>
    private static TestGame NewGame(int beginPeak)
    {
        GameContent content = Shipped
            .WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = (float)StartDelay })
            .WithDifficulties(d => d.FixedWaits(StageWait, 10) with { BeginPeakInfectionSectorsAmount = beginPeak });
        return TestGame.NewGame(content, random: new ScriptedRandom(5));
    }

    [Fact]
    public void With_three_outbreaks_the_first_follows_the_start_delay_and_stage_two_begins_at_the_third()
    {
        var game = NewGame(beginPeak: 3);

        // Stops a quarter of a second short of the delay, so the next step shows that the outbreak
        // comes at 20 seconds and not earlier.
        game.Advance(StartDelay - 0.25);
        Assert.Equal(0, game.Outbreaks);
        game.Advance(0.25);
        Assert.Equal((1, 1), (game.Outbreaks, game.SectorsManager.InfectionStage));
        game.Advance(StageWait);
        Assert.Equal((2, 1), (game.Outbreaks, game.SectorsManager.InfectionStage));
        game.Advance(StageWait);
        Assert.Equal((3, 2), (game.Outbreaks, game.SectorsManager.InfectionStage));

        // Ten more waits would have brought ten more outbreaks had stage 1 still been running.
        game.Advance(10 * StageWait);
        Assert.Equal(3, game.Outbreaks);
    }

    [Fact]
    public void With_one_outbreak_the_epidemic_stays_in_stage_one_and_never_grows_but_people_still_move()
    {
        var game = NewGame(beginPeak: 1);
        game.Advance(StartDelay + 1);
        // Taken just after the only outbreak. The risks must stay identical for ten days, while
        // the infected count must change because population updates run independently of the
        // stage.
        float[] risks = [.. game.Sectors.Select(s => s.AbsoluteInfectionRisk)];
        double infected = game.Sectors.Sum(s => s.InfectedPopulationAmount);

        game.AdvanceDays(10);

        Assert.Equal((1, 1), (game.Outbreaks, game.SectorsManager.InfectionStage));
        Assert.Equal(risks, game.Sectors.Select(s => s.AbsoluteInfectionRisk));
        Assert.NotEqual(infected, game.Sectors.Sum(s => s.InfectedPopulationAmount));
        Assert.Equal(2, game.SectorsManager.StageOfUpdatePopulationAmount);
    }

    [Fact]
    public void A_reload_in_stage_one_starts_its_count_afresh()
    {
        var game = NewGame(beginPeak: 3);
        // At 51 seconds the outbreaks of 20 and 50 seconds have happened.
        game.Advance(StartDelay + StageWait + 1);
        Assert.Equal(2, game.Outbreaks);

        game.GoToBackgroundAndComeBack();
        game.Advance(StageWait);
        // The third outbreak in total would end stage 1 in an uninterrupted game, but it is the
        // first since the reload. Stage 2 follows at the second one after the reload, here the
        // fourth in total.
        Assert.Equal((3, 1), (game.Outbreaks, game.SectorsManager.InfectionStage));
        game.Advance(StageWait);

        Assert.Equal(4, game.Outbreaks);
        Assert.True(game.SectorsManager.InfectionStage >= 2);
    }

    [Fact]
    public void A_new_game_reloaded_before_its_first_outbreak_loses_that_outbreak_but_runs_stage_one()
    {
        var game = NewGame(beginPeak: 3);
        game.Advance(StartDelay / 2);

        game.GoToBackgroundAndComeBack();
        // After the reload the first wait is the full 30 seconds, not the 10 left of the start
        // delay, so nothing has happened after 29.
        game.Advance(StageWait - 1);
        Assert.Equal(0, game.Outbreaks);
        // At 61 seconds since the reload the outbreaks of 30 and 60 have happened. Two are enough
        // for stage 2 although three are configured, because the lost one still counts.
        game.Advance(StageWait + 2);

        Assert.Equal(2, game.Outbreaks);
        Assert.Equal(2, game.SectorsManager.InfectionStage);
    }

    [Fact]
    public void When_every_sector_is_infected_an_outbreak_passes_without_effect()
    {
        var game = TestGame.NewGame(Shipped.WithSectors(Sector(0, 1000, 1), Sector(1, 1000, 0)));
        game.Sectors[0].Edit(state => state._absoluteInfectionRisk = 5);
        game.Sectors[1].Edit(state => state._absoluteInfectionRisk = 5);

        game.SectorsManager.PrimaryInfectiousOutbreakRandom(true);

        Assert.Equal(0, game.Outbreaks);
        Assert.Equal([5f, 5f], game.Sectors.Select(s => s.AbsoluteInfectionRisk));
        // No number was drawn, so the search for a sector without infection is given up before
        // drawing. Drawing until a free sector turns up would not end here.
        Assert.Empty(game.Random.IntDraws);
        Assert.True(game.Log.Contains("Outbreak skipped"));
    }

    [Fact]
    public void An_outbreak_draws_again_until_it_finds_a_sector_without_infection()
    {
        // The first four draws hit the infected sectors 0 and 1 and are rejected; the fifth finds
        // sector 2.
        var random = ScriptedRandom.LowEnds().ThenInts(0, 0, 1, 0, 2);
        var game = TestGame.NewGame(Shipped.WithSectors(Sector(0, 1000), Sector(1, 1000), Sector(2, 1000)), random: random);
        game.Sectors[0].Edit(state => state._absoluteInfectionRisk = 5);
        game.Sectors[1].Edit(state => state._absoluteInfectionRisk = 5);

        game.SectorsManager.PrimaryInfectiousOutbreakRandom(true);

        Assert.Equal([0, 0, 1, 0, 2], random.IntDraws.Select(d => d.Value));
        Assert.Equal([(game.Sectors[2], 1)], game.Notices.SectorMessages);
    }

    /// <summary>Three sectors in a restored game, with stage-2 thresholds that let a freshly infected sector infect the next.</summary>
    private static TestGame RestoredInStage(int stage, Action<List<SectorSaved>> sectors, params SectorDefinition[] world) =>
        RestoredInStage(stage, sectors, Shipped.Simulation.UninfectedByAbsoluteRisk, world);

    /// <summary>
    /// Uses a chain of three sectors in which 0 and 2 both border 1 but not each other.
    /// </summary>
    private static TestGame RestoredInStage(int stage, Action<List<SectorSaved>> sectors, bool uninfectedByAbsoluteRisk) =>
        RestoredInStage(stage, sectors, uninfectedByAbsoluteRisk, Sector(0, 1000, 1), Sector(1, 1000, 0, 2), Sector(2, 1000, 1));

    /// <summary>
    /// Builds the world, starts a new game to get a save, then edits that save during the restart,
    /// so the stage begins with exactly the given risks. An infected neighbour needs a risk of
    /// about 12 to pass the infection on, and the newly infected sector receives 15, which is
    /// enough to infect the next. Low-end draws make each periodic growth equal to its configured
    /// minimum.
    /// </summary>
    private static TestGame RestoredInStage(int stage, Action<List<SectorSaved>> sectors, bool uninfectedByAbsoluteRisk, params SectorDefinition[] world)
    {
        GameContent content = Shipped.WithSectors(world)
            .WithSimulation(s => s with { UninfectedByAbsoluteRisk = uninfectedByAbsoluteRisk })
            .WithDifficulties(d => d.FixedWaits(10, 5) with
            {
                FirstInfectionEffectEpicenter = 12,
                FirstInfectionEffectNeighbor = 15,
            });
        var game = TestGame.NewGame(content, random: ScriptedRandom.LowEnds());
        game.Restart(record =>
        {
            record._sectorsManagerSaved._infectionStage = stage;
            sectors(record._sectorsList);
        });
        return game;
    }

    /// <summary>
    /// The population's risk is what measures leave of the absolute risk, so a caller passing
    /// different values should also set the matching reduction, unless the gap is meant.
    /// </summary>
    private static void Infect(SectorSaved sector, float risk, float absolute)
    {
        sector._populationInfectionRisk = risk;
        sector._absoluteInfectionRisk = absolute;
    }

    [Fact]
    public void Under_the_original_rule_a_sector_brought_to_risk_zero_counts_as_uninfected_in_stage_two_and_is_infected_again()
    {
        // Sector 0 has risk 0, so it counts as uninfected and its neighbour at 20 infects it
        // again. The 15 points go on top of its old absolute risk, giving 25, and the measures
        // take off 10, leaving 15.
        var game = RestoredInStage(2, SectorZeroHeldAtRiskZero, uninfectedByAbsoluteRisk: false);

        game.Advance(10);

        var (s0, s1) = (game.Sectors[0], game.Sectors[1]);
        Assert.Equal(25, s0.AbsoluteInfectionRisk);
        Assert.Equal(15, s0.PopulationInfectionRisk);
        Assert.True(s0.InfectedPopulationAmount > 1);
        Assert.Equal(20 + Shipped.Difficulties[0].PeriodicIncreasingInfectionRisk.Min, s1.AbsoluteInfectionRisk);
        // Sector 0 counted as uninfected in this pass, so stage 2 needs another pass that finds
        // none.
        Assert.Equal(2, game.SectorsManager.InfectionStage);
        game.Advance(10);
        Assert.Equal(3, game.SectorsManager.InfectionStage);
    }

    [Fact]
    public void A_sector_that_measures_hold_at_risk_zero_stays_infected_and_its_epidemic_keeps_growing()
    {
        var game = RestoredInStage(2, SectorZeroHeldAtRiskZero, uninfectedByAbsoluteRisk: true);
        float growth = Shipped.Difficulties[0].PeriodicIncreasingInfectionRisk.Min;

        game.Advance(10);

        Sector s0 = game.Sectors[0];
        // Judged by its absolute risk of 10, sector 0 is already infected and gets ordinary growth
        // instead of the 15 points. The measures still take off 10, so the population's risk
        // equals the growth alone.
        Assert.Equal((10 + growth, growth), (s0.AbsoluteInfectionRisk, s0.PopulationInfectionRisk));
        Assert.Equal(10, s0.CurrentConstantIRReductionFactors);
        Assert.Equal(20 + growth, game.Sectors[1].AbsoluteInfectionRisk);
        // No sector is without infection, so the first pass already ends stage 2.
        Assert.Equal(3, game.SectorsManager.InfectionStage);
    }

    /// <summary>Sector 0 infected (absolute risk 10) with measures taking all 10 points off; its neighbours at 20.</summary>
    private static void SectorZeroHeldAtRiskZero(List<SectorSaved> s)
    {
        Infect(s[0], 0, 10);
        s[0]._currentConstantIRReductionFactors = 10;
        Infect(s[1], 20, 20);
        Infect(s[2], 20, 20);
    }

    [Fact]
    public void A_sector_infected_earlier_in_a_stage_two_pass_infects_a_later_one_in_the_same_pass()
    {
        // Sector 0 borders the infected sector 2, while sector 1 lists just sector 0, which starts
        // without infection. Sector 1 can reach 15 in this pass only if sector 0's new risk of 15
        // is already in place when its turn comes.
        var game = RestoredInStage(2, s => Infect(s[2], 20, 20),
            Sector(0, 1000, 2), Sector(1, 1000, 0), Sector(2, 1000, 1));

        game.Advance(10);

        Assert.Equal([15f, 15f], game.Sectors.Take(2).Select(s => s.PopulationInfectionRisk));
        // The pass itself found sectors to infect, so the stage changes at the next pass, which
        // finds none.
        Assert.Equal(2, game.SectorsManager.InfectionStage);
        game.Advance(10);
        Assert.Equal(3, game.SectorsManager.InfectionStage);
        Assert.True(game.SectorsManager.AllSectorsInfected);
    }

    [Fact]
    public void Stage_three_ends_in_stage_four_when_every_sector_is_at_its_maximum_and_the_day_restarts_with_its_passed_part()
    {
        var game = RestoredInStage(3, s =>
        {
            foreach (SectorSaved sector in s)
            {
                // The maximum flag is set along with an absolute risk of 100, so the first pass of
                // stage 3 finds every sector finished.
                Infect(sector, 30, 100);
                sector._infectionRiskMax = true;
            }
        }, Sector(0, 1000, 1), Sector(1, 1000, 0));
        double day = game.Host.GameDaySeconds;

        game.Advance(10);
        Assert.Equal(4, game.SectorsManager.InfectionStage);

        // The day had run for 10 s when stage 3 ended; the restarted wait is those 10 s, not the 20 s left.
        game.Advance(9.75);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        game.Advance(0.5);
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        // The first day ended 10 seconds after the restart and the clock is now at 10.25. This
        // step brings it to 39.75, just short of a full day later, which shows that the shortened
        // wait applies once.
        game.Advance(day - 0.5);
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        game.Advance(0.5);
        Assert.Equal(2, game.CommonWorld.CurrentGameDay);

        double infected = game.Sectors.Sum(s => s.InfectedPopulationAmount);
        game.Advance(20);
        Assert.True(game.Sectors.Sum(s => s.InfectedPopulationAmount) > infected, "the periodic population updates run on in stage 4");
        Assert.Equal(4, game.SectorsManager.InfectionStage);
    }

    [Fact]
    public void A_pause_and_resume_restarts_the_stage_and_the_day_with_the_passed_part()
    {
        var game = RestoredInStage(2, s => Infect(s[1], 20, 20), Sector(0, 1000, 1), Sector(1, 1000, 0));
        game.Advance(4);
        game.SectorsManager.TemporaryStopGameProcess();
        // Neither the day nor the risk may move in these 100 seconds, far longer than both waits.
        game.Advance(100);
        Assert.Equal((0, 20f), (game.CommonWorld.CurrentGameDay, game.Sectors[1].AbsoluteInfectionRisk));

        game.SectorsManager.StartGameProcessAfterTemporaryStop();
        // The day had run for 4 seconds before the pause, and that passed part becomes the new
        // wait: still day 0 at 3.75 seconds, day 1 at 4.25.
        game.Advance(3.75);
        Assert.Equal(0, game.CommonWorld.CurrentGameDay);
        game.Advance(0.5);
        Assert.Equal(1, game.CommonWorld.CurrentGameDay);
        // At 14.25 seconds since the resume even a full stage wait of 10 has passed, so sector 1
        // must have grown.
        game.Advance(10);
        Assert.True(game.Sectors[1].AbsoluteInfectionRisk > 20);
    }
}
