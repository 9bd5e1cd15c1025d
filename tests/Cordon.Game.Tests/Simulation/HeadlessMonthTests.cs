/*
 * Plays a new game per difficulty for up to thirty days and checks the simulation's invariants
 * after each one. Every sector is tested for finite numbers and plausible head counts, the sectors
 * are summed against the starting population, and the infection stage is compared with the
 * previous day's. After the loop, the stages collected on the way must form an unbroken sequence.
 * State is sampled once a day, so whatever happens and reverts within a day goes unseen.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Simulation;

/// <summary>Whole new games on the shipped content, run for a simulated month without any player action.</summary>
public sealed class HeadlessMonthTests
{
    [Theory]
    [InlineData(GAME_DIFFICULTY.LOW, 1UL)]
    [InlineData(GAME_DIFFICULTY.MIDDLE, 2UL)]
    [InlineData(GAME_DIFFICULTY.HIGH, 3UL)]
    public void A_month_keeps_the_world_whole_finite_and_the_stages_in_order(GAME_DIFFICULTY difficulty, ulong seed)
    {
        var game = TestGame.NewGame(difficulty: difficulty, random: new ScriptedRandom(seed));
        SectorsManager manager = game.SectorsManager;
        int beginPeak = manager.GameDifficultyParametrs.BeginPeakInfectionSectorsAmount;
        int stage = manager.InfectionStage;
        // Starts with the initial stage and grows only when a day ends in a different one, so it
        // holds each stage once in the order it was reached.
        var stagesSeen = new List<int> { stage };
        // Filled in list order but read by SectorIndex below, so a sector's index must equal its
        // position in the list.
        double[] deadBefore = [.. game.Sectors.Select(s => s.DeadPopulationAmount)];

        // The loop also stops when the game is no longer in progress, so the checks after it must
        // hold for a game that ended early.
        for (int day = 1; day <= 30 && game.GameManager.GameStatus == GAME_STATUS.CONTINUE; day++)
        {
            game.AdvanceDays(1);
            Assert.Equal(day, game.CommonWorld.CurrentGameDay);

            // The sectors' own figures, not the world totals (whose dead are the balance and always add up).
            double world = 0;
            foreach (Sector sector in game.Sectors)
            {
                // Finiteness comes first: NaN would fail the range check too, but with a message
                // that hides the cause.
                AssertFinite(sector);
                AssertWithinItsPopulation(sector, day);
                Assert.True(sector.DeadPopulationAmount >= deadBefore[sector.SectorIndex],
                    $"{sector}: the dead fell from {deadBefore[sector.SectorIndex]} to {sector.DeadPopulationAmount} on day {day}");
                // Moves the baseline forward, so deaths are compared from day to day and not just
                // with the start.
                deadBefore[sector.SectorIndex] = sector.DeadPopulationAmount;
                world += sector.HealthyPopulationAmount + sector.InfectedPopulationAmount
                    + sector.DeadPopulationAmount + sector.RecoveredPopulationAmount;
            }
            // Each sector starts with its marker of one infected beside its whole population as healthy; the sums
            // of billions in doubles may drift by a millionth of a person.
            Assert.True(Math.Abs(world - manager.TotalAlivePopoulationAmountAtStart) <= game.Sectors.Count + 0.01,
                $"on day {day} the sectors hold {world} people, the world began with {manager.TotalAlivePopoulationAmountAtStart}");
            Assert.True(float.IsFinite(manager.CurrentTotalHealthyAndRecoveredPopulationPercent));

            Assert.True(manager.InfectionStage >= stage, $"the stage went back from {stage} to {manager.InfectionStage} on day {day}");
            if (manager.InfectionStage != stage)
                stagesSeen.Add(manager.InfectionStage);
            // Repeated on each later day, since the outbreak count must not be below the required
            // number in any stage from 2 on.
            if (manager.InfectionStage >= 2)
                Assert.True(game.Outbreaks >= beginPeak, $"stage 2 began after {game.Outbreaks} of {beginPeak} outbreaks");
            stage = manager.InfectionStage;
        }

        // The list must read 1, 2, 3 and so on. This fails if the game did not begin in stage 1,
        // if a stage was skipped, or if two stages passed within one day.
        Assert.Equal(Enumerable.Range(1, stagesSeen.Count), stagesSeen);
        Assert.True(stage >= 2, $"a month of play left the epidemic in stage {stage}");
        // Exact equality shows that the later stages add no outbreaks of their own.
        Assert.Equal(beginPeak, game.Outbreaks);
    }

    /// <summary>
    /// Bounds each group separately by the healthy population at the start. It does not check that
    /// the groups add up, which the caller does over the whole world.
    /// </summary>
    private static void AssertWithinItsPopulation(Sector sector, int day)
    {
        double population = sector.HealthyPopulationAmountAtStart;
        (string Name, double Value)[] figures =
        [
            ("healthy", sector.HealthyPopulationAmount), ("infected", sector.InfectedPopulationAmount),
            ("dead", sector.DeadPopulationAmount), ("recovered", sector.RecoveredPopulationAmount),
        ];
        foreach (var (name, value) in figures)
            Assert.True(value >= 0 && value <= population, $"{sector}: {value} {name} of {population} people on day {day}");
    }

    /// <summary>
    /// Covers the coefficients and per-step amounts as well as the head counts, because a NaN or
    /// infinity there would spread to the counts in later steps.
    /// </summary>
    private static void AssertFinite(Sector sector)
    {
        double[] counts =
        [
            sector.HealthyPopulationAmount, sector.InfectedPopulationAmount, sector.DeadPopulationAmount,
            sector.RecoveredPopulationAmount, sector.BasicalInfectedPopulationCoefficient, sector.BasicalHealthyPopulationCoefficient,
            sector.InfectedPopulationForOneStepAmount, sector.RecoveredPopulationForOneStepAmount, sector.DeadPopulationForOneStepAmount,
            sector.CounterOfPopulationProtectedAboveInfectionRisk, sector.CounterOfPopulationRecoveredAboveNeed, sector.CashProfitAmountForStep,
        ];
        float[] shares =
        [
            sector.AbsoluteInfectionRisk, sector.PopulationInfectionRisk, sector.PopulationRecoveryDegree,
            sector.CurrentTemporaryIRReductionFactors, sector.CurrentConstantIRReductionFactors, sector.AboveInfectionRisk,
            sector.AboveTemporaryIRReductionFactors, sector.InreasingCoefficient, sector.InfectedAndVictimPopoulationIndicator,
        ];
        Assert.All(counts, v => Assert.True(double.IsFinite(v), $"{sector}: a count is {v}"));
        Assert.All(shares, v => Assert.True(float.IsFinite(v), $"{sector}: a percentage is {v}"));
        // Measures can only lower the risk, so the population's risk lies between zero and the
        // absolute risk, which itself ends at 100.
        Assert.InRange(sector.PopulationInfectionRisk, 0, sector.AbsoluteInfectionRisk);
        Assert.InRange(sector.AbsoluteInfectionRisk, 0, 100);
    }
}
