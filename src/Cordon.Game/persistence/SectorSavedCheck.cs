namespace Cordon.Game.Persistence;

/// <summary>
/// The bounds of one sector's record: its healthy people from 0 to its starting population (nobody becomes healthy
/// again), its infected, dead and recovered finite and not negative (once nobody is healthy a sector still infects
/// from its substitute count, so those may pass the starting population in a long game), its risks from 0 to 100, its
/// budgets and recovery degree up to their maxima, its reserves, coefficients and step amounts finite and not
/// negative, and its modes and storage within their own bounds.
/// </summary>
public static class SectorSavedCheck
{
    public static void Check(SaveValueCheck check, SectorSaved sector, double population, SaveBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(bounds);
        check.Range("_healthyPopulationAmount", sector._healthyPopulationAmount, 0, population);
        check.AtLeastZero("_deadPopulationAmount", sector._deadPopulationAmount);
        check.AtLeastZero("_infectedPopulationAmount", sector._infectedPopulationAmount);
        check.AtLeastZero("_recoveredPopulationAmount", sector._recoveredPopulationAmount);
        check.Range("_populationInfectionRisk", sector._populationInfectionRisk, 0, SaveBounds.MaxPercent);
        check.Range("_absoluteInfectionRisk", sector._absoluteInfectionRisk, 0, SaveBounds.MaxPercent);
        check.AtLeastZero("_aboveInfectionRisk", sector._aboveInfectionRisk);
        check.Range("_aboveTemporaryIRReductionFactors", sector._aboveTemporaryIRReductionFactors, 0, bounds.MaxTemporaryBudget);
        check.Range("_currentTemporaryIRReductionFactors", sector._currentTemporaryIRReductionFactors, 0, bounds.MaxTemporaryBudget);
        check.Range("_currentConstantIRReductionFactors", sector._currentConstantIRReductionFactors, 0, bounds.MaxConstantBudget);
        check.Range("_populationRecoveryDegree", sector._populationRecoveryDegree, 0, bounds.MaxRecoveryDegree);
        check.AtLeastZero("_basicalInfectedPopulationCoefficient", sector._basicalInfectedPopulationCoefficient);
        check.AtLeastZero("_basicalHealthyPopulationCoefficient", sector._basicalHealthyPopulationCoefficient);
        check.AtLeastZero("_infectedPopulationForOneStepAmount", sector._infectedPopulationForOneStepAmount);
        check.AtLeastZero("_recoveredPopulationForOneStepAmount", sector._recoveredPopulationForOneStepAmount);
        check.AtLeastZero("_deadPopulationForOneStepAmount", sector._deadPopulationForOneStepAmount);
        check.AtLeastZero("_counterOfPopulationProtectedAboveInfectionRisk", sector._counterOfPopulationProtectedAboveInfectionRisk);
        check.AtLeastZero("_counterOfPopulationRecoveredAboveNeed", sector._counterOfPopulationRecoveredAboveNeed);
        check.Range("_totalActiveModesCounter", sector._totalActiveModesCounter, 0, sector._modes.Count);
        check.AtLeastZero("_deadPopulationPercentMessageCount", sector._deadPopulationPercentMessageCount);
        check.AtLeastZero("_cashProfitAmountForStep", sector._cashProfitAmountForStep);
        check.AtLeastZero("_inreasingCoefficient", sector._inreasingCoefficient);
        for (int i = 0; i < sector._modes.Count; i++)
            ModeSaveCheck.Check(check.In($"_modes[{i}]"), sector._modes[i], bounds);
        for (int i = 0; i < sector._sectorUnitsStorage.Count; i++)
            StorageUnitSaveCheck.Check(check.In($"_sectorUnitsStorage[{i}]"), sector._sectorUnitsStorage[i], bounds);
    }
}
