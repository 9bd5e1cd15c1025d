/*
 * Checks how a sector's people move between healthy, infected, recovered and dead, and what
 * follows from that: income, dead-share notices, the switch-off, the panel texts and the timers of
 * modes and units. Most tests build a game on SmallWorld, write the state they need through Edit,
 * run one infection step or population step and compare the amounts. DyingSector narrows this to a
 * sector where the dead of a step are known in advance, which the notice tests use to land on
 * exact shares. Since a step leaves its results in the sector, tests that run several steps set
 * the infected count again before each one.
 */
using Cordon.Game.Content;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;
using static Cordon.Game.Tests.Support.TestContent;

namespace Cordon.Game.Tests.Simulation;

/// <summary>A sector's people: the coefficients, infection steps, population steps, notices and the switch-off.</summary>
public sealed class SectorPopulationTests
{
    /// <summary>Four sectors of 1000 people in a row; every step resolves the whole per-step amount.</summary>
    private static GameContent SmallWorld() => Shipped
        .WithSectors(Sector(0, 1000, 1), Sector(1, 1000, 0, 2), Sector(2, 1000, 1, 3), Sector(3, 1000, 2))
        .WithSimulation(s => s with { PercentOfInfectedResolvedPerStep = 100 });

    /// <summary>A sector whose per-step dead amount is exactly its infected count (degree 0, healthy coefficient 100).</summary>
    private static (TestGame Game, Sector Sector) DyingSector()
    {
        var game = TestGame.NewGame(SmallWorld());
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            // Nobody recovers at degree 0, and coefficient 100 resolves 100 percent of the
            // infected, so 2 infected become 2 dead.
            state._populationRecoveryDegree = 0;
            state._basicalHealthyPopulationCoefficient = 100;
        });
        return (game, sector);
    }

    [Fact]
    public void The_coefficient_lines_pass_through_both_configured_points()
    {
        SimulationTuning tuning = Shipped.Simulation;
        CoefficientLine infectedLine = tuning.InfectedCoefficientLine;
        CoefficientLine healthyLine = tuning.HealthyCoefficientLine;
        // The total passed to Sector only builds the definition; the two counts are then set one
        // by one so that each lands exactly on an end of its line.
        SectorDefinition Start(int index, double healthy, double infected) =>
            Sector(index, healthy + infected) with { HealthyPopulation = healthy, InfectedPopulation = infected };
        var game = TestGame.NewGame(Shipped.WithSectors(
            Start(0, infectedLine.MaxAmount, healthyLine.MaxAmount),
            Start(1, infectedLine.MinAmount, healthyLine.MinAmount)));

        // The lines fall: the largest amount has the smallest coefficient. The other end is
        // compared to 5 decimals, which leaves room for rounding along the line.
        Assert.Equal(infectedLine.MinCoefficient, game.Sectors[0].BasicalInfectedPopulationCoefficient);
        Assert.Equal(infectedLine.MaxCoefficient, game.Sectors[1].BasicalInfectedPopulationCoefficient, 5);
        Assert.Equal(healthyLine.MinCoefficient, game.Sectors[0].BasicalHealthyPopulationCoefficient);
        Assert.Equal(healthyLine.MaxCoefficient, game.Sectors[1].BasicalHealthyPopulationCoefficient, 5);
    }

    [Fact]
    public void The_coefficients_are_kept_through_a_save_and_a_restart()
    {
        var game = TestGame.NewGame(SmallWorld());
        // A value set by hand and not derived from the population, so a restart that calculated
        // the coefficients anew would lose it.
        game.Sectors[2].Edit(state => state._basicalInfectedPopulationCoefficient = 3.25);
        game.GoToBackgroundAndComeBack();

        Assert.Equal(3.25, game.Sectors[2].BasicalInfectedPopulationCoefficient);
    }

    [Fact]
    public void An_infection_step_moves_healthy_people_to_the_infected_at_the_applied_risk()
    {
        var game = TestGame.NewGame(SmallWorld());
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            // Both risks are set, because the applied risk may not be above the absolute one.
            state._absoluteInfectionRisk = state._populationInfectionRisk = 10;
            state._basicalInfectedPopulationCoefficient = 50;
        });

        sector.IncreaseInfectedPopulationAfterOneStep();

        // 1000 healthy × 0.1 × 0.5 = 50 people. The risk is divided in single precision and then
        // widened; 0.1 as a double would differ by about 0.0000007 people, which a comparison to 9
        // decimals notices.
        double step = 1000 * (double)(10f / 100f) * (50.0 / 100);
        Assert.Equal(1 + step, sector.InfectedPopulationAmount, 9);
        Assert.Equal(1000 - step, sector.HealthyPopulationAmount, 9);
        // This amount is held before the coefficient is divided by 100: 1000 × 0.1 × 50 = 5000 for
        // the 50 people who move.
        Assert.Equal(step * 100, sector.InfectedPopulationForOneStepAmount, 9);
    }

    [Fact]
    public void A_sector_without_healthy_people_still_infects_from_the_substitute_count()
    {
        var game = TestGame.NewGame(SmallWorld());
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            state._healthyPopulationAmount = 0;
            state._absoluteInfectionRisk = state._populationInfectionRisk = 20;
            state._basicalInfectedPopulationCoefficient = 1;
        });

        sector.IncreaseInfectedPopulationAfterOneStep();

        // The configured count stands in for the missing healthy people, so the infected grow by
        // 0.2 × 0.01 of it. Nobody is taken from the healthy, who stay at 0 and do not go
        // negative.
        double substitute = game.SectorsManager.Tuning.BasicalHealthyPopulation;
        Assert.Equal(1 + substitute * (double)(20f / 100f) * (1.0 / 100), sector.InfectedPopulationAmount, 9);
        Assert.Equal(0, sector.HealthyPopulationAmount);
    }

    [Fact]
    public void A_population_step_on_exactly_one_infected_moves_nobody_but_still_earns()
    {
        var game = TestGame.NewGame(SmallWorld());
        // Left unedited: sectors of this world start with 1000 healthy people and one infected.
        Sector sector = game.Sectors[1];
        double coins = game.CommonWorld.CashProfit;

        sector.UpdatePopulationAfterInfectionAmount(false);

        Assert.Equal((1, 0, 0), (sector.InfectedPopulationAmount, sector.DeadPopulationAmount, sector.RecoveredPopulationAmount));
        double profit = 1000 * game.SectorsManager.Tuning.ProfitCashOnOneHealthyHuman;
        Assert.Equal(coins + profit, game.CommonWorld.CashProfit, 6);
        // The divisor is the sector's 1000 people, although healthy and infected together are 1001
        // here.
        Assert.Equal((float)(1.0 / 1000), sector.InfectedAndVictimPopoulationIndicator);
    }

    [Theory]
    [InlineData(0f, 0.0, 100.0)]
    [InlineData(40f, 40.0, 60.0)]
    [InlineData(100f, 100.0, 0.0)]
    [InlineData(120f, 120.0, 0.0)]
    [InlineData(300f, 200.0, 0.0)]
    public void The_recovery_degree_splits_the_resolved_infected_between_recovered_and_dead(float degree, double recovered, double dead)
    {
        var (_, sector) = DyingSector();
        sector.Edit(state =>
        {
            // 200 infected at coefficient 50 resolve 100 people, which the degree splits: 40 gives
            // 40 recovered and 60 dead. Above 100 the dead stay at 0 while the recovered go on
            // rising, 120 at degree 120, until they reach the infected count: degree 300 gives 200
            // and not 300.
            state._infectedPopulationAmount = 200;
            state._basicalHealthyPopulationCoefficient = 50;
            state._populationRecoveryDegree = degree;
        });

        sector.UpdatePopulationAfterInfectionAmount(false);

        Assert.Equal(recovered, sector.RecoveredPopulationAmount, 4);
        Assert.Equal(dead, sector.DeadPopulationAmount, 4);
        // With 200 recovered nobody would be left, yet one infected remains.
        Assert.Equal(Math.Max(1, 200 - recovered - dead), sector.InfectedPopulationAmount, 4);
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(10.0, false)]
    public void Emptying_the_infection_leaves_one_infected_and_switches_off_a_sector_without_healthy_people(double healthy, bool off)
    {
        var (_, sector) = DyingSector();
        sector.Edit(state =>
        {
            state._healthyPopulationAmount = healthy;
            state._infectedPopulationAmount = 5;
            state._populationRecoveryDegree = 50;
            // Coefficient 200 resolves 5 × 200 / 100 = 10 people, twice as many as are infected,
            // and degree 50 halves them.
            state._basicalHealthyPopulationCoefficient = 200;
        });

        sector.UpdatePopulationAfterInfectionAmount(false);

        // Recovered and dead are 5 each: more than the 5 infected, and both are still counted in full.
        Assert.Equal(1, sector.InfectedPopulationAmount);
        Assert.Equal((5.0, 5.0), (sector.DeadPopulationAmount, sector.RecoveredPopulationAmount));
        // The one infected left does not keep a sector running; healthy people do. With 0 healthy
        // it switches off, with 10 it stays on.
        Assert.Equal(off, sector.SectorIsOff);
    }

    [Fact]
    public void A_dead_share_jumping_over_several_thresholds_raises_their_notices_one_per_later_step()
    {
        var (game, sector) = DyingSector();
        sector.Edit(state =>
        {
            // 40 dead and 311 dying make 351 of 1000, or 35.1 percent, which passes the thresholds
            // of 5, 10, 15 and 30 percent in a single step.
            state._deadPopulationAmount = 40;
            state._infectedPopulationAmount = 311;
        });

        sector.UpdatePopulationAfterInfectionAmount(false);
        Assert.Equal([2], game.Notices.SectorMessages.Select(m => m.MessageIndex));
        for (int i = 0; i < 4; i++)
        {
            // Each step leaves one infected, and a step on exactly one moves nobody, so the count
            // goes back to 2. Three of these steps raise the notices still due; the fourth raises
            // none, because 359 dead are below the next threshold of 50 percent.
            sector.Edit(state => state._infectedPopulationAmount = 2);
            sector.UpdatePopulationAfterInfectionAmount(false);
        }

        Assert.Equal([2, 3, 4, 5], game.Notices.SectorMessages.Select(m => m.MessageIndex));
        Assert.All(game.Notices.SectorMessages, m => Assert.Same(sector, m.Sector));
        Assert.Equal(4, sector.DeadPopulationPercentMessageCount);
    }

    /// <summary>
    /// The number of notices already raised selects the threshold that is watched next, and the
    /// message index is that number plus 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(1, 10, 3)]
    [InlineData(2, 15, 4)]
    [InlineData(3, 30, 5)]
    [InlineData(4, 50, 6)]
    [InlineData(5, 70, 7)]
    [InlineData(6, 90, 8)]
    [InlineData(7, 100, 9)]
    public void Each_dead_share_threshold_raises_its_notice_from_the_threshold_on(int raised, int thresholdPercent, int messageIndex)
    {
        var (game, sector) = DyingSector();
        sector.Edit(state => state._deadPopulationPercentMessageCount = raised);
        // Percent of 1000 people: 5 percent is 50 dead.
        double deadAtThreshold = thresholdPercent * 10;

        sector.Edit(state =>
        {
            // The step adds 2 dead, so this ends one person short of the threshold: 47 + 2 = 49
            // for 5 percent.
            state._deadPopulationAmount = deadAtThreshold - 3;
            state._infectedPopulationAmount = 2;
        });
        sector.UpdatePopulationAfterInfectionAmount(false);
        Assert.Empty(game.Notices.SectorMessages);

        sector.Edit(state =>
        {
            // One more than before, so the step lands exactly on the threshold (48 + 2 = 50),
            // which already counts as reached.
            state._deadPopulationAmount = deadAtThreshold - 2;
            state._infectedPopulationAmount = 2;
        });
        sector.UpdatePopulationAfterInfectionAmount(false);
        Assert.Equal([messageIndex], game.Notices.SectorMessages.Select(m => m.MessageIndex));
        Assert.Equal(raised + 1, sector.DeadPopulationPercentMessageCount);
    }

    [Fact]
    public void After_the_eighth_notice_no_dead_share_raises_another()
    {
        var (game, sector) = DyingSector();
        sector.Edit(state =>
        {
            state._deadPopulationPercentMessageCount = 8;
            // Twice the sector's people, so the share is above every threshold and only the count
            // of 8 can hold back a notice.
            state._deadPopulationAmount = 2000;
            state._infectedPopulationAmount = 2;
        });

        sector.UpdatePopulationAfterInfectionAmount(false);

        Assert.Empty(game.Notices.SectorMessages);
    }

    /// <summary>
    /// Halves round to the even number, so 1.5 and 2.5 both give 2. 1.4 rounds to 1, and a result
    /// of one is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(1.4, 0.0)]
    [InlineData(1.5, 2.0)]
    [InlineData(2.5, 2.0)]
    [InlineData(7.6, 8.0)]
    public void The_infected_count_for_units_is_rounded_and_leaves_out_a_rounded_one(double infected, double expected)
    {
        var game = TestGame.NewGame(SmallWorld());
        game.Sectors[0].Edit(state => state._infectedPopulationAmount = infected);

        Assert.Equal(expected, game.Sectors[0].GetTotalInfectedPopulation());
    }

    [Fact]
    public void The_alive_count_for_units_rounds_halves_to_even()
    {
        var game = TestGame.NewGame(SmallWorld());
        Sector sector = game.Sectors[0];
        sector.Edit(state =>
        {
            // 1.5 + 1 = 2.5 rounds to 2. Rounding the healthy count by itself first would give 2 +
            // 1 = 3, so this also shows that the sum is what gets rounded.
            state._healthyPopulationAmount = 1.5;
            state._infectedPopulationAmount = 1;
        });

        Assert.Equal(2, sector.GetTotalAlivePopulationAmountForHimNeedUnits());
    }

    [Fact]
    public void An_epicentre_gets_risk_people_an_alarm_and_a_notice_and_its_uninfected_neighbours_only_risk()
    {
        // The scripted draws choose sector 1 as the epicentre and the low ends of the risk ranges,
        // which is why the risks below equal the Min values.
        var random = ScriptedRandom.LowEnds().ThenInts(1);
        var game = TestGame.NewGame(SmallWorld(), random: random);
        int alarms = 0;
        // The event carries flags and reports other changes as well, so only those with the
        // Outbreak flag are counted.
        game.Sectors[1].Changed += (_, what) => alarms += (what & SectorChange.Outbreak) != 0 ? 1 : 0;
        DifficultyDefinition difficulty = Shipped.Difficulties[0];

        game.SectorsManager.PrimaryInfectiousOutbreakRandom(false);

        Sector epicentre = game.Sectors[1];
        Assert.Equal(difficulty.PrimaryInfectionRiskAtEpicenterSector.Min, epicentre.AbsoluteInfectionRisk);
        Assert.True(epicentre.InfectedPopulationAmount > 1);
        Assert.Equal(1, alarms);
        Assert.Equal([(epicentre, 1)], game.Notices.SectorMessages);
        foreach (Sector neighbour in new[] { game.Sectors[0], game.Sectors[2] })
        {
            Assert.Equal(difficulty.PrimaryInfectionRiskAtNeighborSector.Min, neighbour.AbsoluteInfectionRisk);
            Assert.Equal(1, neighbour.InfectedPopulationAmount);
        }
        // The sectors form the row 0-1-2-3. Sector 3 borders only sector 2, so an outbreak in
        // sector 1 does not reach it.
        Assert.Equal(0, game.Sectors[3].AbsoluteInfectionRisk);
    }

    [Fact]
    public void A_sector_opened_in_the_panel_is_marked_open_and_shown_until_closed()
    {
        var game = TestGame.NewGame(SmallWorld());
        SectorPanel panel = game.Host.MainScene.Screen.SectorPanel;
        Label healthy = game.Host.MainScene.Ui.Get<Label>("Panels/SectorPanel/HealthyRow/HealthyText");
        Label dead = game.Host.MainScene.Ui.Get<Label>("Panels/SectorPanel/DeadRow/DeadText");
        Sector sector = game.Sectors[2];

        sector.OpenSector();
        Assert.Same(sector, panel.openedSector);
        Assert.True(sector.IsOpenAtSectorPanel);
        // Without a risk the sector would stay at its one infected, nobody would die and the dead
        // text would remain at zero.
        sector.Edit(state => state._absoluteInfectionRisk = state._populationInfectionRisk = 10);
        sector.UpdatePopulationAfterInfectionAmount(true);
        (string Healthy, string Dead) shown = (healthy.Text, dead.Text);
        Assert.NotEqual("0 (0%)", shown.Dead);

        panel.ClosePanel();
        // The sector's numbers move on after closing, so equal texts mean that the panel no longer
        // follows the sector.
        sector.UpdatePopulationAfterInfectionAmount(true);

        Assert.False(sector.IsOpenAtSectorPanel);
        Assert.Equal(shown, (healthy.Text, dead.Text));
    }

    [Fact]
    public void A_mode_placed_in_a_sector_moves_under_it_and_leaves_with_its_timers()
    {
        var game = TestGame.NewGame(SmallWorld());
        Sector sector = game.Sectors[0];
        var mode = new RecordingMode();
        // The timer belongs to the mode and is due after 5; the advance by 10 below would complete
        // it if removing the mode left it running.
        game.Host.Scheduler.Invoke(mode, "Done", () => mode.Completions++, 5);

        sector.AddMode(mode);
        Assert.Same(sector, mode.SectorThereActivMode);
        Assert.Same(sector.modesPool, mode.ModeObject.Parent);
        Assert.Equal([mode], sector.modes);

        sector.RemoveMode(mode);
        game.Advance(10);
        Assert.Empty(sector.modes);
        Assert.Null(mode.ModeObject.Parent);
        Assert.Equal(0, mode.Completions);
    }

    [Fact]
    public void Stopping_a_sector_cancels_its_running_modes_and_its_units_timers()
    {
        var storage = new RecordingSectorStorage();
        // Only sector 0 gets the recording storage; the other sectors get none.
        var game = TestGame.NewGame(SmallWorld(), overrides: parts => parts with { SectorStorage = s => s.SectorIndex == 0 ? storage : null });
        Sector sector = game.Sectors[0];
        var unit = new FixedUnit(1);
        storage.HeldUnits.Add(unit);
        var running = new RecordingMode { IsAtProgressing = true };
        var idle = new RecordingMode();
        sector.AddMode(running);
        sector.AddMode(idle);
        // Both modes get the same timer, so IsAtProgressing is the only difference between them:
        // the running one must lose its timer, while the idle one still completes once.
        game.Host.Scheduler.Invoke(running, "Done", () => running.Completions++, 5);
        game.Host.Scheduler.Invoke(idle, "Done", () => idle.Completions++, 5);

        sector.TotalStopSectorProcess();
        game.Advance(10);

        Assert.Equal((0, 1), (running.Completions, idle.Completions));
        Assert.Equal(1, unit.Stops);
    }
}
