/*
 * Saves a game in the second infection stage, starts it again from its files and checks that
 * nothing was lost and that the epidemic keeps moving. The test takes a WorldState before the game
 * goes to the background, restores either in the same host or in a new one over the same data
 * folder, and compares a second WorldState with the first. It then plays four more days and checks
 * the totals and the sector values after each. The order matters: the snapshot and the routine
 * count must be taken before leaving, since the restore replaces the managers.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// A game saved in the middle of the epidemic's second stage and started again from its files, either on the
/// return from the background or by a new launch of the application: it carries on where it stood.
/// </summary>
public sealed class RestoreSavedGameTests
{
    /// <summary>
    /// Pairs each difficulty with both ways of restoring. The values come from the enum, so a
    /// difficulty added later is tested without a change here.
    /// </summary>
    public static TheoryData<GAME_DIFFICULTY, bool> Restores()
    {
        var data = new TheoryData<GAME_DIFFICULTY, bool>();
        foreach (GAME_DIFFICULTY difficulty in Enum.GetValues<GAME_DIFFICULTY>())
        {
            data.Add(difficulty, false);
            data.Add(difficulty, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_game_saved_in_stage_two_carries_on_with_the_same_world(GAME_DIFFICULTY difficulty, bool newLaunch)
    {
        // The random source is built from 7 plus the difficulty's number, so each difficulty plays
        // its own run and repeats it each time the test is run.
        var game = TestGame.NewGame(difficulty: difficulty, random: new ScriptedRandom(7 + (ulong)difficulty));
        MidStageTwo(game);
        SectorsManager before = game.SectorsManager;
        WorldState saved = WorldState.Of(game.Host);
        int routines = game.Host.Scheduler.CountOf(before);

        game.Host.GoToBackground();
        HeadlessGame restored = newLaunch ? Relaunch(game) : ComeBack(game);

        // A different manager object shows that the world was really rebuilt, and that the
        // comparison below is not between a game and itself.
        Assert.NotSame(before, restored.SectorsManager);
        Assert.False(restored.GameManager.DefaultGame);
        WorldState.Of(restored).AssertSameAs(saved);
        // Fewer routines than before would mean that something was not resumed, and more that
        // something was started twice.
        Assert.Equal(routines, restored.Scheduler.CountOf(restored.SectorsManager));
        AssertConsistentTotals(restored.SectorsManager);

        // The starting point for the check after the four days: equal totals right after the
        // restore do not show that the simulation is running.
        float riskAtRestore = restored.Sectors.Sum(s => s.AbsoluteInfectionRisk);
        for (int day = 1; day <= 4; day++)
        {
            restored.AdvanceDays(1);
            Assert.Equal(GAME_STATUS.CONTINUE, restored.GameManager.GameStatus);
            Assert.Equal(saved.Day + day, restored.CommonWorld.CurrentGameDay);
            AssertConsistentTotals(restored.SectorsManager);
            Assert.All(restored.Sectors, AssertFinite);
        }

        // The stage may have moved on during the four days but must not have fallen back.
        Assert.True(restored.SectorsManager.InfectionStage >= 2);
        Assert.True(restored.Sectors.Sum(s => s.AbsoluteInfectionRisk) > riskAtRestore, "the epidemic stood still after the restore");
        Assert.True(restored.CommonWorld.CashProfit > saved.Coins, "the sectors stopped earning after the restore");
        // A failed start that falls back to another save writes an error, so an empty list also
        // rules out that the game came up by that route.
        Assert.Empty(((RecordingLog)restored.Services.Log).Errors);
    }

    /// <summary>Plays until the second stage has begun and a few days have passed in it.</summary>
    private static void MidStageTwo(TestGame game)
    {
        // Steps one second at a time to stop close to the start of the stage. The limit of 600
        // steps makes a game that never gets there fail at the next check and not loop for ever.
        for (int i = 0; i < 600 && game.SectorsManager.InfectionStage < 2; i++)
            game.Advance(1);
        Assert.Equal(2, game.SectorsManager.InfectionStage);
        game.AdvanceDays(2);
        // Checked again because the two days could have carried the game into a later stage, and
        // then the snapshot would not be from the second.
        Assert.Equal(2, game.SectorsManager.InfectionStage);
        Assert.Equal(2, game.SectorsManager.StageOfUpdatePopulationAmount);
        Assert.Equal(GAME_STATUS.CONTINUE, game.GameManager.GameStatus);
    }

    /// <summary>
    /// The return only loads the loading scene; the world exists again after StartSavedGame, so the
    /// host is handed back after both steps.
    /// </summary>
    private static HeadlessGame ComeBack(TestGame game)
    {
        game.Host.ComeBack();
        Assert.Equal(1, game.Host.LoadingSceneLoads);
        game.Host.StartSavedGame();
        return game.Host;
    }

    /// <summary>A new run of the application over the same data folder: a new scheduler, clock and random source.</summary>
    private static HeadlessGame Relaunch(TestGame game)
    {
        // The data folder is the one thing the two runs share, so whatever the new run knows about
        // the game must have come from the files.
        IDataFolder folder = game.Host.Services.DataFolder;
        var relaunched = new HeadlessGame(HeadlessServices.InMemory(99) with { DataFolder = folder }, TestContent.Shipped);
        relaunched.StartSavedGame();
        Assert.True(relaunched.MainSceneIsActive);
        return relaunched;
    }

    private static void AssertConsistentTotals(SectorsManager manager)
    {
        // Each person belongs to one of the four groups, so their sum must equal the number alive
        // at the start, with no tolerance.
        double total = manager.HealthyPopulationAmount + manager.InfectedPopulationAmount
            + manager.DeadPopulationAmount + manager.RecoveredPopulationAmount;
        Assert.Equal(manager.TotalAlivePopoulationAmountAtStart, total);
        // The manager holds a whole number, so the sum over the sectors is rounded the same way
        // before comparing, with halves going to the even neighbour: 2.5 becomes 2 and 3.5 becomes
        // 4.
        Assert.Equal(Math.Round(manager.SectorsList.Sum(s => s.HealthyPopulationAmount), MidpointRounding.ToEven), manager.HealthyPopulationAmount);
        Assert.True(float.IsFinite(manager.CurrentTotalHealthyAndRecoveredPopulationPercent));
    }

    private static void AssertFinite(Sector sector)
    {
        // The float values widen to double here, and an infinity or a NaN stays one, so a single
        // check covers both types.
        double[] values =
        [
            sector.HealthyPopulationAmount, sector.InfectedPopulationAmount, sector.DeadPopulationAmount,
            sector.RecoveredPopulationAmount, sector.AbsoluteInfectionRisk, sector.PopulationInfectionRisk,
            sector.PopulationRecoveryDegree, sector.BasicalInfectedPopulationCoefficient, sector.BasicalHealthyPopulationCoefficient,
            sector.CashProfitAmountForStep,
        ];
        Assert.All(values, v => Assert.True(double.IsFinite(v) && v >= 0, $"{sector}: a value is {v}"));
    }

    /// <summary>Everything a restore must bring back: each sector's people and risk, the stages, the day and the coins.</summary>
    private sealed record WorldState(
        IReadOnlyList<SectorState> Sectors, int InfectionStage, int PopulationStage, bool AllSectorsOff, int Day, double Coins)
    {
        public static WorldState Of(HeadlessGame game) => new(
            [.. game.Sectors.Select(SectorState.Of)],
            game.SectorsManager.InfectionStage,
            game.SectorsManager.StageOfUpdatePopulationAmount,
            game.SectorsManager.AllSectorsOff,
            game.CommonWorld.CurrentGameDay,
            game.CommonWorld.CashProfit);

        public void AssertSameAs(WorldState saved)
        {
            Assert.Equal(saved.Sectors.Count, Sectors.Count);
            // The lists are compared item by item because the record's own equality would compare
            // them as references. The count is checked first, so the index stays in range for
            // both.
            for (int i = 0; i < Sectors.Count; i++)
                Assert.Equal(saved.Sectors[i], Sectors[i]);
            // Both lists are replaced by empty ones, so the record's equality decides on the
            // remaining values alone.
            Assert.Equal(saved with { Sectors = [] }, this with { Sectors = [] });
        }
    }

    /// <summary>
    /// Made of plain values, so the record's equality compares each one exactly. A value added to
    /// the sector's save is covered only once it is added here and in Of.
    /// </summary>
    private sealed record SectorState(
        int Index, double Healthy, double Infected, double Dead, double Recovered,
        float AbsoluteRisk, float PopulationRisk, bool RiskMax, float RecoveryDegree,
        float TemporaryReduction, float ConstantReduction, float AboveRisk, float AboveTemporaryReduction,
        double ProtectedAboveRisk, double RecoveredAboveNeed, double InfectedCoefficient, double HealthyCoefficient,
        double InfectedForOneStep, double RecoveredForOneStep, double DeadForOneStep,
        float ProfitCoefficient, int DeadNotices, int ActiveModes, bool Off, float DamageIndicator)
    {
        /// <summary>
        /// The arguments go by position, and many neighbours share a type, so a swapped pair would
        /// still compile and a failing test would then name the wrong value.
        /// </summary>
        public static SectorState Of(Sector s) => new(
            s.SectorIndex, s.HealthyPopulationAmount, s.InfectedPopulationAmount, s.DeadPopulationAmount, s.RecoveredPopulationAmount,
            s.AbsoluteInfectionRisk, s.PopulationInfectionRisk, s.InfectionRiskMax, s.PopulationRecoveryDegree,
            s.CurrentTemporaryIRReductionFactors, s.CurrentConstantIRReductionFactors, s.AboveInfectionRisk, s.AboveTemporaryIRReductionFactors,
            s.CounterOfPopulationProtectedAboveInfectionRisk, s.CounterOfPopulationRecoveredAboveNeed,
            s.BasicalInfectedPopulationCoefficient, s.BasicalHealthyPopulationCoefficient,
            s.InfectedPopulationForOneStepAmount, s.RecoveredPopulationForOneStepAmount, s.DeadPopulationForOneStepAmount,
            s.InreasingCoefficient, s.DeadPopulationPercentMessageCount, s.TotalActiveModesCounter, s.SectorIsOff,
            s.InfectedAndVictimPopoulationIndicator);
    }
}
