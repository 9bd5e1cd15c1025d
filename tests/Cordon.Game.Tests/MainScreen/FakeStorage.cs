/*
 * Gives a sector a storage whose contents and fullness the test sets by hand. Units is a live view
 * of HeldUnits, and the other storage operations change nothing in it.
 */
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>A sector storage holding given units, full to the sector's need or not.</summary>
public sealed class FakeStorage : ISectorStorage
{
    public List<IStorageUnit> HeldUnits { get; } = [];

    public IReadOnlyList<IStorageUnit> Units => HeldUnits;

    public bool MaxUnitsAmountAtSector { get; set; }

    public int MaxChecks { get; private set; }

    /// <summary>
    /// Counts the request without comparing HeldUnits to a limit, so MaxUnitsAmountAtSector keeps
    /// the test's value.
    /// </summary>
    public void ChekOnMaxAmountUnitsAtSectorStorage() => MaxChecks++;

    public void AddUnitToStorage(StorageUnit unit)
    {
    }

    public void ChekResidueActiveTimeOfUnitsAtStorage()
    {
    }

    public void DefaultStorage(Sector sector)
    {
    }

    public StorageUnit? FindedUnit => null;

    public bool IsHaveUnitAtStorage(int unitIndex) => false;

    public void LoadStorage(Sector sector)
    {
    }

    public void RemoveStorageUnit(StorageUnit unit)
    {
    }

    public void SaveStorage()
    {
    }
}
