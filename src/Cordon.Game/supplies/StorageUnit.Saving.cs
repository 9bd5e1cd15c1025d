using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Supplies;

/// <summary>
/// The unit in the world record. Time counts only while the game runs: a sector unit saves what is left of its
/// shown time and of its oldest batch, and a load restarts the count-down from those remainders.
/// </summary>
public sealed partial class StorageUnit
{
    /// <summary>
    /// Fills <paramref name="record"/> with the sector unit, its times brought up to now in whole seconds. The unit
    /// itself keeps counting from its own reference time, so a game that goes on after the save loses no time twice.
    /// </summary>
    public void SaveUnitForSector(StorageUnitSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record._unitIndex = _unitIndex;
        record._currentTotalAmount = _currentTotalAmount;
        record._changedTotalAmount = _changedTotalAmount;
        record._isMaxAmount = _isMaxAmountCommonStorage;

        double elapsed = GameDate.IsUnset(_lastUpdateTime)
            ? 0
            : Math.Truncate((_unitsManager.CurrentTime() - _lastUpdateTime).TotalSeconds);
        record._addedUnitAtSectorAmount.Clear();
        record._addedUnitAtSectorAmount.AddRange(_addedUnitAtSectorAmount);
        record._addedUnitAtSectorTime.Clear();
        record._addedUnitAtSectorTime.AddRange(_addedUnitAtSectorTime);
        if (record._addedUnitAtSectorTime.Count > 0)
            record._addedUnitAtSectorTime[0] = Math.Max(0, record._addedUnitAtSectorTime[0] - elapsed);
        record._addedUnitAtSectorEffect.Clear();
        record._addedUnitAtSectorBudget.Clear();
        record._addedUnitAtSectorReserve.Clear();
        foreach (SupplyEffect effect in _addedUnitAtSectorEffect)
        {
            record._addedUnitAtSectorEffect.Add(effect.Points);
            record._addedUnitAtSectorBudget.Add(effect.BudgetPoints);
            record._addedUnitAtSectorReserve.Add(effect.ReservePeople);
        }

        record._activeUnitAmount = _activeUnitAmount;
        record._inactiveUnitAmount = _inactiveUnitAmount;
        record._addedUnitAmountAtSequecneCounter = _addedUnitAmountAtSequecneCounter;
        record._currentActiveTimeSeconds = Math.Max(0, _currentActiveTimeSeconds - elapsed);
        record._isActive = _isActive;
    }

    /// <summary>
    /// Restores a sector unit from <paramref name="record"/>. The sector's own record already holds the unit's effect,
    /// so none is applied; the count-down starts now, and the wait for the oldest batch is set up.
    /// </summary>
    public void LoadSavedUnitForSector(StorageUnitSave record, Sector sector)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(sector);
        if (record._addedUnitAtSectorAmount.Count != record._addedUnitAtSectorTime.Count)
            throw new InvalidDataException(
                $"The saved world holds unit {record._unitIndex} of sector {sector.SectorIndex} with "
                + $"{record._addedUnitAtSectorAmount.Count} batch amounts but {record._addedUnitAtSectorTime.Count} batch times");
        _currentTotalAmount = record._currentTotalAmount;
        _changedTotalAmount = record._changedTotalAmount;
        _isMaxAmountCommonStorage = record._isMaxAmount;
        _addedUnitAtSectorAmount.AddRange(record._addedUnitAtSectorAmount);
        _addedUnitAtSectorTime.AddRange(record._addedUnitAtSectorTime);
        _addedUnitAtSectorEffect.AddRange(SavedEffects(record));
        _activeUnitAmount = record._activeUnitAmount;
        _inactiveUnitAmount = record._inactiveUnitAmount;
        _addedUnitAmountAtSequecneCounter = record._addedUnitAmountAtSequecneCounter;
        _currentActiveTimeSeconds = record._currentActiveTimeSeconds;
        _lastUpdateTime = _unitsManager.CurrentTime();
        SetLanguageTextAtUnit();
        _currentSector = sector;
        _isActive = true;
        // No time has passed: this only turns a shown time under one second into 0.
        OnlyChekResidueActiveTimeNotRemoveUnit();
        StartCheckOfflineActiveTimeThenLoadUnit();
    }

    /// <summary>What each saved batch did; unknown for every batch when the save did not keep it for each one.</summary>
    private static IEnumerable<SupplyEffect> SavedEffects(StorageUnitSave record)
    {
        int batches = record._addedUnitAtSectorAmount.Count;
        bool kept = record._addedUnitAtSectorEffect.Count == batches && record._addedUnitAtSectorBudget.Count == batches
            && record._addedUnitAtSectorReserve.Count == batches;
        for (int i = 0; i < batches; i++)
            yield return kept
                ? new SupplyEffect(record._addedUnitAtSectorEffect[i], record._addedUnitAtSectorBudget[i], record._addedUnitAtSectorReserve[i])
                : SupplyEffect.Unknown;
    }

    /// <summary>A common-storage entry keeps only its kind and its two amounts.</summary>
    public void SaveUnitForCommonStorage(StorageUnitSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record._unitIndex = _unitIndex;
        record._currentTotalAmount = _currentTotalAmount;
        record._changedTotalAmount = _changedTotalAmount;
    }

    public void LoadSavedUnitForCommonStorage(StorageUnitSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _currentTotalAmount = record._currentTotalAmount;
        _changedTotalAmount = record._changedTotalAmount;
    }
}
