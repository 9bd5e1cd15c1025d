using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Support;

/// <summary>A supply unit of a given effect per unit.</summary>
public sealed class FixedUnit(float effectCoefficientValue) : IStorageUnit
{
    public float EffectCoefficientValue { get; } = effectCoefficientValue;

    public int Stops { get; private set; }

    public void StopCheckOfflineActiveTime() => Stops++;

    public void SetStorageUnitPanelSector(ISectorPanelUnitTile panel)
    {
    }

    public ISectorPanelUnitTile? StorageUnitPanel => null;
}
