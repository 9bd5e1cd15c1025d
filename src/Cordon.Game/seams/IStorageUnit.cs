namespace Cordon.Game.Seams;

/// <summary>A supply unit as a sector's risk and recovery operations read it.</summary>
public interface IStorageUnit
{
    /// <summary>People covered or treated by one unit.</summary>
    float EffectCoefficientValue { get; }

    /// <summary>Cancels the unit's timers (the sector is stopped for good).</summary>
    void StopCheckOfflineActiveTime();
}
