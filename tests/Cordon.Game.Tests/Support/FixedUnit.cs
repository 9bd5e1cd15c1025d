using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

/// <summary>A supply unit of a given effect per unit.</summary>
public sealed class FixedUnit(float effectCoefficientValue) : IStorageUnit
{
    public float EffectCoefficientValue { get; } = effectCoefficientValue;

    public int Stops { get; private set; }

    public void StopCheckOfflineActiveTime() => Stops++;
}
