/*
 * Runs 1000 seeded random sequences of 40 operations, each on a new game, and checks the bounds of
 * every sector after every operation. Apply picks an operation: it lets time pass, raises an
 * absolute risk, puts a new effect on a sector through Put, or reverses an active one through
 * TakeBack. The list of active effects is the state that ties these together, and each Effect
 * carries the exact arguments from Put to TakeBack, so both methods must stay mirrored kind by
 * kind. A failure names the seed and the step, which is enough to replay the sequence.
 */
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Simulation;

/// <summary>
/// Random sequences of what measures and units do to sectors (each effect applied and later taken back, as they
/// do), mixed with outbreaks, stage steps and population steps as time passes: every budget stays within its
/// bounds and every applied risk between 0 and its absolute risk.
/// </summary>
public sealed class SectorOperationsPropertyTests
{
    private const int Sequences = 1000;
    private const int OperationsPerSequence = 40;

    /// <summary>
    /// Kind decides which values count: kinds 0, 1 and 4 use Value, kinds 2 and 3 use Unit and
    /// Units.
    /// </summary>
    private sealed record Effect(Sector Sector, int Kind, float Value, int Units, FixedUnit Unit);

    [Fact]
    public void Measures_and_units_keep_every_budget_and_risk_within_bounds()
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            // One seed drives both the choice of operations and the game's own draws, so a failing
            // sequence can be repeated.
            var random = new Random(seed);
            var game = TestGame.NewGame(random: new ScriptedRandom((ulong)seed));
            // Between 20 and 119 (the upper bound is exclusive) passes first, so sequences start
            // from sectors of different ages.
            game.Advance(random.Next(20, 120));
            var active = new List<Effect>();
            for (int step = 0; step < OperationsPerSequence; step++)
            {
                // Checked after each operation and not once at the end, so the message names the
                // operation that broke the bound.
                string operation = Apply(game, random, active);
                foreach (Sector sector in game.Sectors)
                    CheckBounds(game.SectorsManager, sector, $"seed {seed}, step {step} ({operation})");
            }
        }
    }

    private static string Apply(TestGame game, Random random, List<Effect> active)
    {
        // 0 lets time pass, 1 raises a risk, 2 to 5 put an effect and 6 to 9 take one back. With
        // nothing active, 6 to 9 reach the default case and put one too.
        int choice = random.Next(10);
        if (choice >= 6 && active.Count > 0)
        {
            Effect effect = active[random.Next(active.Count)];
            // Removed as it is taken back, so one effect is not reversed twice. The pick is
            // random, so effects end in a different order than they began.
            active.Remove(effect);
            TakeBack(effect);
            return $"take back kind {effect.Kind} from {effect.Sector}";
        }
        Sector sector = game.Sectors[random.Next(game.Sectors.Count)];
        switch (choice)
        {
            case 0:
                game.Advance(random.NextDouble() * 30);
                return "time passes";
            case 1:
                sector.IncreaseAbsoluteInfectionRisk((float)(random.NextDouble() * 40));
                return $"absolute risk up in {sector}";
            default:
                var effect = new Effect(sector, random.Next(5), (float)(random.NextDouble() * 30),
                    random.Next(1, 2_000_000), new FixedUnit((float)random.NextDouble()));
                Put(effect);
                active.Add(effect);
                return $"put kind {effect.Kind} on {sector}";
        }
    }

    private static void Put(Effect e)
    {
        switch (e.Kind)
        {
            case 0:
                e.Sector.DecreasePopulationInfectionRisk(e.Value, false);
                // Value goes up to 30, so a single effect takes at most 1 from the coefficient: 15
                // takes 0.5. Several effects on one sector can ask for more than it has.
                e.Sector.DecreaseCashProfitCoefficient(e.Value / 30);
                break;
            case 1:
                e.Sector.IncreasePopulationRecoveryDegree(e.Value);
                e.Sector.DecreaseCashProfitCoefficient(e.Value / 30);
                break;
            case 2:
                e.Sector.DecreasePopulationInfectionRiskAfterUseUnit(e.Unit, e.Units);
                break;
            case 3:
                e.Sector.IncreasePopulationRecoveryDegreeAfterUseUnit(e.Unit, e.Units);
                break;
            default:
                e.Sector.DecreasePopulationInfectionRisk(e.Value, true);
                break;
        }
    }

    /// <summary>
    /// Each case calls the opposite of the same case in Put with the same arguments. A new kind
    /// needs a case in both, and a higher bound in the draw of the kind.
    /// </summary>
    private static void TakeBack(Effect e)
    {
        switch (e.Kind)
        {
            case 0:
                e.Sector.IncreasePopulationInfectionRisk(e.Value, false);
                e.Sector.IncreaseCashProfitCoefficient(e.Value / 30);
                break;
            case 1:
                e.Sector.DecreasePopulationRecoveryDegree(e.Value);
                e.Sector.IncreaseCashProfitCoefficient(e.Value / 30);
                break;
            case 2:
                e.Sector.IncreasePopulationInfectionRiskAfterUseUnit(e.Unit, e.Units);
                break;
            case 3:
                e.Sector.DecreasePopulationRecoveryDegreeAfterUseUnit(e.Unit, e.Units);
                break;
            default:
                e.Sector.IncreasePopulationInfectionRisk(e.Value, true);
                break;
        }
    }

    private static void CheckBounds(SectorsManager manager, Sector sector, string where)
    {
        void Within(double value, double min, double max, string what)
        {
            // Written as a negated range so that NaN fails too: both comparisons are false for
            // NaN, and a test for "below or above" would let it pass.
            if (!(value >= min && value <= max))
                Assert.Fail($"{where}: {sector} {what} is {value}, outside [{min}, {max}]");
        }

        Within(sector.CurrentTemporaryIRReductionFactors, 0, manager.Tuning.MaxTemporaryIRReductionFactors, "the temporary budget");
        Within(sector.CurrentConstantIRReductionFactors, 0, manager.Tuning.MaxConstantIRReductionFactors, "the constant budget");
        Within(sector.AbsoluteInfectionRisk, 0, 100, "the absolute risk");
        // The upper bound is the sector's own absolute risk at this moment, not 100.
        Within(sector.PopulationInfectionRisk, 0, sector.AbsoluteInfectionRisk, "the applied risk");
        Within(sector.PopulationRecoveryDegree, 0, manager.Tuning.MaxPopulationRecoveryDegree, "the recovery degree");
        // The upper bound of double.MaxValue looks open but still rejects infinity.
        Within(sector.CounterOfPopulationProtectedAboveInfectionRisk, 0, double.MaxValue, "the reserve of protection");
        Within(sector.CounterOfPopulationRecoveredAboveNeed, 0, double.MaxValue, "the reserve of treatment");
        Within(sector.InreasingCoefficient, 0, float.MaxValue, "the profit coefficient");
        Within(sector.HealthyPopulationAmount, 0, double.MaxValue, "the healthy count");
        // The lower bound is 1, not 0: a sector keeps one infected even when its infection is
        // emptied.
        Within(sector.InfectedPopulationAmount, 1, double.MaxValue, "the infected count");
    }
}
