namespace Cordon.Game.Persistence;

/// <summary>
/// The bounds of one unit kind in a storage: a known kind, amounts and times not negative, and the batch lists
/// parallel to the batch amounts (what each batch did may be missing altogether, in a save from before it was kept).
/// </summary>
public static class StorageUnitSaveCheck
{
    public static void Check(SaveValueCheck check, StorageUnitSave unit, SaveBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(unit);
        ArgumentNullException.ThrowIfNull(bounds);
        check.Index("_unitIndex", unit._unitIndex, bounds.UnitKinds);
        check.AtLeastZero("_currentTotalAmount", unit._currentTotalAmount);
        check.AtLeastZero("_changedTotalAmount", unit._changedTotalAmount);
        check.AtLeastZero("_activeUnitAmount", unit._activeUnitAmount);
        check.AtLeastZero("_inactiveUnitAmount", unit._inactiveUnitAmount);
        check.AtLeastZero("_addedUnitAmountAtSequecneCounter", unit._addedUnitAmountAtSequecneCounter);
        check.AtLeastZero("_currentActiveTimeSeconds", unit._currentActiveTimeSeconds);
        int batches = unit._addedUnitAtSectorAmount.Count;
        check.Parallel("_addedUnitAtSectorTime", unit._addedUnitAtSectorTime, batches);
        check.Parallel("_addedUnitAtSectorEffect", unit._addedUnitAtSectorEffect, batches, mayBeEmpty: true);
        check.Parallel("_addedUnitAtSectorBudget", unit._addedUnitAtSectorBudget, batches, mayBeEmpty: true);
        check.Parallel("_addedUnitAtSectorReserve", unit._addedUnitAtSectorReserve, batches, mayBeEmpty: true);
        for (int i = 0; i < batches; i++)
            check.AtLeastZero($"_addedUnitAtSectorAmount[{i}]", unit._addedUnitAtSectorAmount[i]);
        for (int i = 0; i < unit._addedUnitAtSectorTime.Count; i++)
            check.AtLeastZero($"_addedUnitAtSectorTime[{i}]", unit._addedUnitAtSectorTime[i]);
        for (int i = 0; i < unit._addedUnitAtSectorEffect.Count; i++)
            check.Finite($"_addedUnitAtSectorEffect[{i}]", unit._addedUnitAtSectorEffect[i]);
        for (int i = 0; i < unit._addedUnitAtSectorBudget.Count; i++)
            check.Finite($"_addedUnitAtSectorBudget[{i}]", unit._addedUnitAtSectorBudget[i]);
        for (int i = 0; i < unit._addedUnitAtSectorReserve.Count; i++)
            check.AtLeastZero($"_addedUnitAtSectorReserve[{i}]", unit._addedUnitAtSectorReserve[i]);
    }
}
