namespace Cordon.Game.Simulation;

/// <summary>What a <see cref="Sector.Changed"/> announcement says has changed; several at once are combined.</summary>
[Flags]
public enum SectorChange
{
    None = 0,
    Healthy = 1 << 0,
    Infected = 1 << 1,
    Dead = 1 << 2,
    Recovered = 1 << 3,

    /// <summary>The applied infection risk.</summary>
    InfectionRisk = 1 << 4,
    RecoveryDegree = 1 << 5,

    /// <summary>The coins the sector earns per population step.</summary>
    CashProfit = 1 << 6,
    ActiveModes = 1 << 7,

    /// <summary>The count of supply kinds in the sector's storage.</summary>
    UnitKinds = 1 << 8,

    /// <summary>A unit left the sector's storage, so the units shown one by one are others now.</summary>
    UnitLeft = 1 << 9,
    SwitchedOff = 1 << 10,

    /// <summary>The damage indicator (infected plus dead against the starting population) was worked out anew.</summary>
    Damage = 1 << 11,

    /// <summary>The sector became the epicentre of an outbreak.</summary>
    Outbreak = 1 << 12,
}
