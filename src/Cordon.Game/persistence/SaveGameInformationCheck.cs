/*
 * Walks a decoded world record against the limits in SaveBounds and returns the first impossible
 * value as "member = value", or null when all pass. The nested checkers and CheckResearch report
 * through checks made by In, which add a path prefix but share one finding. The order of calls
 * therefore decides which fault is named. A finding does not stop the walk, so later steps must
 * still cope with oversized lists.
 */
namespace Cordon.Game.Persistence;

/// <summary>
/// The bounds of the world record: every list indexed by game object no longer than the objects the content
/// holds, the stages within their ranges, and each nested record within its own bounds.
/// </summary>
public static class SaveGameInformationCheck
{
    public static string? ImpossibleValue(SaveGameInformation world, SaveBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(bounds);
        var check = new SaveValueCheck();
        for (int i = 0; i < world.CommonStorage.Count; i++)
            StorageUnitSaveCheck.Check(check.In($"_commonStorage[{i}]"), world.CommonStorage[i], bounds);

        SectorsManagerSaved manager = world._sectorsManagerSaved;
        // A finding made through this prefixed check also shows in check.ImpossibleValue, which
        // the method returns.
        SaveValueCheck managerCheck = check.In("_sectorsManagerSaved");
        // Negative, NaN and infinite values fail; a value above 100 passes.
        managerCheck.AtLeastZero("_currentTotalHealthyAndRecoveredPercent", manager._currentTotalHealthyAndRecoveredPercent);
        managerCheck.Range("_infectionStage", manager._infectionStage, 1, 4);
        managerCheck.Range("_stageOfUpdatePopulationAmount", manager._stageOfUpdatePopulationAmount, 1, 2);

        // A shorter list passes; only surplus entries are impossible.
        check.AtMost("_sectorsList", world._sectorsList, bounds.SectorPopulations.Count);
        // AtMost only records a surplus, so the second condition keeps the index inside
        // SectorPopulations: with 12 saved sectors and 10 known, entries 0 to 9 are checked.
        for (int i = 0; i < world._sectorsList.Count && i < bounds.SectorPopulations.Count; i++)
            SectorSavedCheck.Check(check.In($"_sectorsList[{i}]"), world._sectorsList[i], bounds.SectorPopulations[i], bounds);

        CheckResearch(check, world, bounds);
        check.AtMost("_currentAvailableModeLevel", world.CurrentAvailableModeLevel, bounds.ModeMaxLevels.Count);
        for (int i = 0; i < world.CurrentAvailableModeLevel.Count && i < bounds.ModeMaxLevels.Count; i++)
            check.Range($"_currentAvailableModeLevel[{i}]", world.CurrentAvailableModeLevel[i], 0, bounds.ModeMaxLevels[i]);

        check.AtMost("_boostsAmount", world.BoostsAmount, bounds.BoostKinds);
        // Needs no second limit, since no list in the bounds is indexed here.
        for (int i = 0; i < world.BoostsAmount.Count; i++)
            check.AtLeastZero($"_boostsAmount[{i}]", world.BoostsAmount[i]);

        check.In("_commonWorldSave").AtLeastZero("_currentGameDay", world._commonWorldSave._currentGameDay);
        check.In("_savedUnitsManager").AtMost("_unitsIsAvailableAtStore", world._savedUnitsManager._unitsIsAvailableAtStore, bounds.UnitKinds);
        return check.ImpossibleValue;
    }

    private static void CheckResearch(SaveValueCheck check, SaveGameInformation world, SaveBounds bounds)
    {
        check.AtLeastZero("_percentOfIncreasingResearchSpeed", world.PercentOfIncreasingResearchSpeed);
        List<ResearchSequenceSave> sequences = world._researchsSequencesList;
        check.AtMost("_researchsSequencesList", sequences, bounds.ResearchSequenceLengths.Count);
        for (int k = 0; k < sequences.Count && k < bounds.ResearchSequenceLengths.Count; k++)
        {
            SaveValueCheck sequence = check.In($"_researchsSequencesList[{k}]");
            List<ResearchUnitSave> units = sequences[k]._researchUnitSaves;
            sequence.AtMost("_researchUnitSaves", units, bounds.ResearchSequenceLengths[k]);
            // A negative time in the first unit of sequence 2 is reported as
            // "_researchsSequencesList[2]._researchUnitSaves[0]._currenResearchTimeSec = -1".
            for (int j = 0; j < units.Count; j++)
                sequence.AtLeastZero($"_researchUnitSaves[{j}]._currenResearchTimeSec", units[j]._currenResearchTimeSec);
        }
    }
}
