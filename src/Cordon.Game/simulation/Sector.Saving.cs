/*
 * Carries a sector's running state between the live object and a SectorSaved record by plain
 * field-by-field assignment, so both methods must list the same members: one missing from either
 * side keeps its old value after a load. A load runs in two stages. LoadSavedSector puts the
 * numbers back first, then LoadSector takes the name from the language texts, loads the storage
 * and works out the damage indicator from the restored counts. The starting population is not in
 * the record, since the constructor takes it from the scene definition.
 */
using Cordon.Game.Persistence;

namespace Cordon.Game.Simulation;

/// <summary>Copying the sector's own members into its world-record entry and back out of it.</summary>
public sealed partial class Sector
{
    /// <summary>The sector's members into <paramref name="saved"/> (its modes and storage save themselves).</summary>
    public void SaveSector(SectorSaved saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        saved._healthyPopulationAmount = _healthyPopulationAmount;
        saved._deadPopulationAmount = _deadPopulationAmount;
        // Copied unrounded, because a count of exactly 1 marks a finished infection:
        // UpdatePopulationAfterInfectionAmount moves nobody at 1, but still resolves people at
        // 1.2.
        saved._infectedPopulationAmount = _infectedPopulationAmount;
        saved._populationInfectionRisk = _populationInfectionRisk;
        saved._aboveTemporaryIRReductionFactors = _aboveTemporaryIRReductionFactors;
        saved._currentTemporaryIRReductionFactors = _currentTemporaryIRReductionFactors;
        saved._currentConstantIRReductionFactors = _currentConstantIRReductionFactors;
        saved._infectionRiskMax = _infectionRiskMax;
        saved._absoluteInfectionRisk = _absoluteInfectionRisk;
        // LoadSector does not evaluate the coefficient lines again, so this value and the healthy
        // coefficient survive only through the record.
        saved._basicalInfectedPopulationCoefficient = _basicalInfectedPopulationCoefficient;
        // Its twin with the coefficient divided by 100 is left out, as every infection step works
        // out both before using them.
        saved._infectedPopulationForOneStepAmount = _infectedPopulationForOneStepAmount;
        saved._counterOfPopulationProtectedAboveInfectionRisk = _counterOfPopulationProtectedAboveInfectionRisk;
        saved._aboveInfectionRisk = _aboveInfectionRisk;
        saved._populationRecoveryDegree = _populationRecoveryDegree;
        saved._recoveredPopulationAmount = _recoveredPopulationAmount;
        saved._basicalHealthyPopulationCoefficient = _basicalHealthyPopulationCoefficient;
        saved._recoveredPopulationForOneStepAmount = _recoveredPopulationForOneStepAmount;
        saved._deadPopulationForOneStepAmount = _deadPopulationForOneStepAmount;
        saved._counterOfPopulationRecoveredAboveNeed = _counterOfPopulationRecoveredAboveNeed;
        saved._totalActiveModesCounter = _totalActiveModesCounter;
        // Index of the next dead-share threshold. With 2 saved, the 5 and 10 percent notices are
        // done and the next is notice 4 at 15 percent; restarting from 0 would raise the earlier
        // ones again.
        saved._deadPopulationPercentMessageCount = _deadPopulationPercentMessageCount;
        saved._cashProfitAmountForStep = _cashProfitAmountForStep;
        saved._inreasingCoefficient = _inreasingCoefficient;
        saved._sectorIsOff = _sectorIsOff;
    }

    /// <summary>
    /// Takes the sector's members from <paramref name="saved"/> (not its modes or storage; <see cref="LoadSector"/>
    /// completes the sector once they are back) and announces every value its views show.
    /// </summary>
    public void LoadSavedSector(SectorSaved saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        // Fields are assigned directly, not through the properties, whose setters raise Changed at
        // once and would show views a half-restored sector.
        _healthyPopulationAmount = saved._healthyPopulationAmount;
        _deadPopulationAmount = saved._deadPopulationAmount;
        _infectedPopulationAmount = saved._infectedPopulationAmount;
        _populationInfectionRisk = saved._populationInfectionRisk;
        _aboveTemporaryIRReductionFactors = saved._aboveTemporaryIRReductionFactors;
        _currentTemporaryIRReductionFactors = saved._currentTemporaryIRReductionFactors;
        _currentConstantIRReductionFactors = saved._currentConstantIRReductionFactors;
        _infectionRiskMax = saved._infectionRiskMax;
        _absoluteInfectionRisk = saved._absoluteInfectionRisk;
        _basicalInfectedPopulationCoefficient = saved._basicalInfectedPopulationCoefficient;
        _infectedPopulationForOneStepAmount = saved._infectedPopulationForOneStepAmount;
        _counterOfPopulationProtectedAboveInfectionRisk = saved._counterOfPopulationProtectedAboveInfectionRisk;
        _aboveInfectionRisk = saved._aboveInfectionRisk;
        _populationRecoveryDegree = saved._populationRecoveryDegree;
        _recoveredPopulationAmount = saved._recoveredPopulationAmount;
        _basicalHealthyPopulationCoefficient = saved._basicalHealthyPopulationCoefficient;
        _recoveredPopulationForOneStepAmount = saved._recoveredPopulationForOneStepAmount;
        _deadPopulationForOneStepAmount = saved._deadPopulationForOneStepAmount;
        _counterOfPopulationRecoveredAboveNeed = saved._counterOfPopulationRecoveredAboveNeed;
        // AddMode does not touch this counter, so putting the measures back does not restore it.
        _totalActiveModesCounter = saved._totalActiveModesCounter;
        _deadPopulationPercentMessageCount = saved._deadPopulationPercentMessageCount;
        _cashProfitAmountForStep = saved._cashProfitAmountForStep;
        _inreasingCoefficient = saved._inreasingCoefficient;
        _sectorIsOff = saved._sectorIsOff;
        // One combined announcement, after the last assignment. Damage is absent because the
        // indicator is still the old one here; LoadSector recomputes and announces it.
        Raise(SectorChange.Healthy | SectorChange.Infected | SectorChange.Dead | SectorChange.Recovered
            | SectorChange.InfectionRisk | SectorChange.RecoveryDegree | SectorChange.CashProfit
            | SectorChange.ActiveModes | SectorChange.SwitchedOff);
    }
}
