/*
 * Serves the units a test puts into HeldUnits and counts saves and active-time checks; adding or
 * removing through the storage calls leaves that list untouched.
 */
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.Tests.Support;

/// <summary>A sector storage that holds given units and counts the calls it gets.</summary>
public sealed class RecordingSectorStorage : ISectorStorage
{
    public List<IStorageUnit> HeldUnits { get; } = [];

    public IReadOnlyList<IStorageUnit> Units => HeldUnits;

    public int Checks { get; private set; }

    public int Saves { get; private set; }

    /// <summary>
    /// Set by a default start and by a load alike, so it does not tell which of the two happened.
    /// </summary>
    public Sector? Sector { get; private set; }

    public void DefaultStorage(Sector sector) => Sector = sector;

    public void LoadStorage(Sector sector) => Sector = sector;

    public void SaveStorage() => Saves++;

    public void ChekResidueActiveTimeOfUnitsAtStorage() => Checks++;

    public void AddUnitToStorage(StorageUnit unit)
    {
    }

    public void ChekOnMaxAmountUnitsAtSectorStorage()
    {
    }

    public StorageUnit? FindedUnit => null;

    /// <summary>
    /// Answers false even for a kind in HeldUnits, in step with FindedUnit being null.
    /// </summary>
    public bool IsHaveUnitAtStorage(int unitIndex) => false;

    public bool MaxUnitsAmountAtSector => false;

    public void RemoveStorageUnit(StorageUnit unit)
    {
    }
}
