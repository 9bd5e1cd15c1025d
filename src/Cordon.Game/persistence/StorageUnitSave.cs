namespace Cordon.Game.Persistence;

/// <summary>
/// One unit kind in a storage. The common storage fills only the index and the two amounts; sector storages
/// fill the batches and the active time as well.
/// </summary>
public sealed class StorageUnitSave
{
    /// <summary>The index into the static unit pool.</summary>
    public int _unitIndex;
    public int _currentTotalAmount;

    /// <summary>The amount chosen in a picker for the next move.</summary>
    public int _changedTotalAmount;
    public bool _isMaxAmount;

    /// <summary>The amounts of the batches delivered to the sector, oldest first.</summary>
    public List<int> _addedUnitAtSectorAmount = [];

    /// <summary>The remaining active seconds of each batch, parallel to the amounts.</summary>
    public List<double> _addedUnitAtSectorTime = [];

    /// <summary>
    /// What each batch did to its sector, parallel to the amounts: the points the risk fell or the degree rose, the
    /// points booked on the temporary budget, and the people added to the sector's reserve. A save from before these
    /// were kept has none; its batches give back what their kind computes when they end.
    /// </summary>
    public List<float> _addedUnitAtSectorEffect = [];
    public List<float> _addedUnitAtSectorBudget = [];
    public List<double> _addedUnitAtSectorReserve = [];
    public int _activeUnitAmount;
    public int _inactiveUnitAmount;
    public int _addedUnitAmountAtSequecneCounter;
    public double _currentActiveTimeSeconds;
    public bool _isActive;

    /// <summary>Kept for the file's shape; shop availability lives in the units manager's record.</summary>
    public bool _isAvailableAtStore;
}
