/*
 * Checks the state of a headless game against its rules and throws a MonkeyFault at the first one
 * broken. Check starts with the treasury, has CheckSector go through each sector while it adds up
 * the world's people, then compares that total with the start. Each rule ends in Require, so a
 * failure hides the rules after it and the message names only the first fault. Nothing is kept
 * between calls, so each call judges the state as it stands.
 */
using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;

namespace Cordon.Monkey;

/// <summary>
/// What must hold after every step of play, read from the game's state: every sector's figures within 0 and its
/// population, the sectors' own figures adding up to the world at the start (each sector starts with its marker of
/// one infected beside its whole population as healthy), every value finite, the coins within the treasury's
/// bounds, and the budgets, degrees and risks within their tuning.
/// </summary>
public static class WorldInvariants
{
    public static void Check(HeadlessGame game, SimulationTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(tuning);
        double coins = game.CommonWorld.CashProfit;
        Require(double.IsFinite(coins) && coins >= 0 && coins <= tuning.Treasury.MaxCashProfit,
            $"the treasury holds {coins} coins, outside 0 and {tuning.Treasury.MaxCashProfit}");

        double world = 0;
        foreach (Sector sector in game.Sectors)
        {
            // The sector is checked before its figures join the sum, so a NaN or negative figure
            // is reported under its own sector and not as a wrong world total.
            CheckSector(sector, tuning);
            world += sector.HealthyPopulationAmount + sector.InfectedPopulationAmount
                + sector.DeadPopulationAmount + sector.RecoveredPopulationAmount;
        }
        double start = game.SectorsManager.TotalAlivePopoulationAmountAtStart;
        // The slack is one person per sector, for the marker infected, plus 0.01 for rounding:
        // with 10 sectors a difference of 10.01 either way passes and 11 fails.
        Require(Math.Abs(world - start) <= game.Sectors.Count + 0.01,
            $"the sectors hold {world} people, the world began with {start}");
        float percent = game.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent;
        Require(float.IsFinite(percent), $"the world's healthy and recovered share is {percent}");
    }

    private static void CheckSector(Sector sector, SimulationTuning tuning)
    {
        // The starting population is the upper bound for the four figures below, so it must be
        // shown finite first.
        double population = sector.HealthyPopulationAmountAtStart;
        Require(double.IsFinite(population) && population >= 0, $"{sector} began with {population} people");
        (string Name, double Value)[] figures =
        [
            ("healthy", sector.HealthyPopulationAmount), ("infected", sector.InfectedPopulationAmount),
            ("dead", sector.DeadPopulationAmount), ("recovered", sector.RecoveredPopulationAmount),
        ];
        // NaN fails both comparisons and infinity exceeds a finite population, so these figures
        // need no separate finite check.
        foreach (var (name, value) in figures)
            Require(value >= 0 && value <= population, $"{sector}: {value} {name} of {population} people");

        (string Name, double Value)[] counts =
        [
            ("basic infected coefficient", sector.BasicalInfectedPopulationCoefficient),
            ("basic healthy coefficient", sector.BasicalHealthyPopulationCoefficient),
            ("infected per step", sector.InfectedPopulationForOneStepAmount),
            ("recovered per step", sector.RecoveredPopulationForOneStepAmount),
            ("dead per step", sector.DeadPopulationForOneStepAmount),
            ("protection reserve", sector.CounterOfPopulationProtectedAboveInfectionRisk),
            ("treatment reserve", sector.CounterOfPopulationRecoveredAboveNeed),
            ("profit per step", sector.CashProfitAmountForStep),
            ("absolute risk", sector.AbsoluteInfectionRisk),
            ("applied risk", sector.PopulationInfectionRisk),
            ("recovery degree", sector.PopulationRecoveryDegree),
            ("temporary budget", sector.CurrentTemporaryIRReductionFactors),
            ("constant budget", sector.CurrentConstantIRReductionFactors),
            ("risk above the cap", sector.AboveInfectionRisk),
            ("temporary budget above the cap", sector.AboveTemporaryIRReductionFactors),
            ("increasing coefficient", sector.InreasingCoefficient),
            ("damage indicator", sector.InfectedAndVictimPopoulationIndicator),
        ];
        // Only finiteness is asked here, so a negative value passes; the five with known bounds
        // are held to them below.
        foreach (var (name, value) in counts)
            Require(double.IsFinite(value), $"{sector}: its {name} is {value}");

        InRange(sector, "absolute risk", sector.AbsoluteInfectionRisk, 0, 100);
        // The upper bound is the sector's own absolute risk, already held within 0 and 100: with
        // an absolute risk of 40, an applied risk of 41 fails.
        InRange(sector, "applied risk", sector.PopulationInfectionRisk, 0, sector.AbsoluteInfectionRisk);
        InRange(sector, "recovery degree", sector.PopulationRecoveryDegree, 0, tuning.MaxPopulationRecoveryDegree);
        InRange(sector, "temporary budget", sector.CurrentTemporaryIRReductionFactors, 0, tuning.MaxTemporaryIRReductionFactors);
        InRange(sector, "constant budget", sector.CurrentConstantIRReductionFactors, 0, tuning.MaxConstantIRReductionFactors);
    }

    /// <summary>
    /// Both ends are allowed, so a budget exactly at its maximum passes.
    /// </summary>
    private static void InRange(Sector sector, string name, double value, double min, double max) =>
        Require(value >= min && value <= max, $"{sector}: its {name} is {value}, outside {min} and {max}");

    /// <summary>
    /// Callers build the fault text before the call, even when the rule holds, so whatever it
    /// interpolates must be cheap and free of side effects.
    /// </summary>
    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new MonkeyFault(fault);
    }
}
