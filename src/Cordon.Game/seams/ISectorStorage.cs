using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.Seams;

/// <summary>A sector's own storage of delivered units.</summary>
public interface ISectorStorage
{
    /// <summary>The units held, in storage order.</summary>
    IReadOnlyList<IStorageUnit> Units { get; }

    void DefaultStorage(Sector sector);

    void LoadStorage(Sector sector);

    /// <summary>Writes the units into the sector's entry of the world record.</summary>
    void SaveStorage();

    /// <summary>Removes batches whose active time has run out, taking their effect off the sector.</summary>
    void ChekResidueActiveTimeOfUnitsAtStorage();

    /// <summary>Recomputes whether every held kind is at the amount the sector needs.</summary>
    void ChekOnMaxAmountUnitsAtSectorStorage();

    /// <summary>Every held kind is at the amount the sector needs (<c>_maxUnitsAmountAtSector</c>).</summary>
    bool MaxUnitsAmountAtSector { get; }

    /// <summary>A delivery of the unit's chosen amount of its kind (the pickers' OK).</summary>
    void AddUnitToStorage(StorageUnit unit);

    /// <summary>Drops a unit that has ended; its sector announces that its units changed.</summary>
    void RemoveStorageUnit(StorageUnit unit);

    /// <summary>Finds the unit of a kind; it becomes <see cref="FindedUnit"/>.</summary>
    bool IsHaveUnitAtStorage(int unitIndex);

    /// <summary>The unit found by the last <see cref="IsHaveUnitAtStorage"/>.</summary>
    StorageUnit? FindedUnit { get; }
}
