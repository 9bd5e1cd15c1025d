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

        _batches.Save(record, _unitsManager.CurrentTime());
        record._activeUnitAmount = _activeUnitAmount;
        record._inactiveUnitAmount = _inactiveUnitAmount;
        record._addedUnitAmountAtSequecneCounter = _addedUnitAmountAtSequecneCounter;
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
        _activeUnitAmount = record._activeUnitAmount;
        _inactiveUnitAmount = record._inactiveUnitAmount;
        _addedUnitAmountAtSequecneCounter = record._addedUnitAmountAtSequecneCounter;
        _batches.Load(record, _unitsManager.CurrentTime());
        SetLanguageTextAtUnit();
        _currentSector = sector;
        _isActive = true;
        // No time has passed: this only turns a shown time under one second into 0.
        OnlyChekResidueActiveTimeNotRemoveUnit();
        StartCheckOfflineActiveTimeThenLoadUnit();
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
