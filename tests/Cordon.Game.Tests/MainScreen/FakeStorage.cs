using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>A sector storage holding given units, full to the sector's need or not.</summary>
public sealed class FakeStorage : ISectorStorage
{
    public List<IStorageUnit> HeldUnits { get; } = [];

    public IReadOnlyList<IStorageUnit> Units => HeldUnits;

    public bool MaxUnitsAmountAtSector { get; set; }

    public int MaxChecks { get; private set; }

    public void ChekOnMaxAmountUnitsAtSectorStorage() => MaxChecks++;
}
