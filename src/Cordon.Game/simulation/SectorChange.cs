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
    InfectionRisk = 1 << 4, // the applied risk
    RecoveryDegree = 1 << 5,
    CashProfit = 1 << 6, // the coins earned per population step
    ActiveModes = 1 << 7,
    UnitKinds = 1 << 8, // the count of supply kinds in the sector's storage
    UnitLeft = 1 << 9, // a unit left the storage, so the units shown one by one are others now
    SwitchedOff = 1 << 10,
    Damage = 1 << 11, // infected plus dead against the starting population, worked out anew
    Outbreak = 1 << 12, // the sector became the epicentre of an outbreak
}
