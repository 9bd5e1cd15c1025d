namespace Cordon.Game.Simulation;

/// <summary>What a <see cref="CommonWorld.Changed"/> announcement says has changed; several at once are combined.</summary>
[Flags]
public enum WorldChange
{
    None = 0,
    Coins = 1 << 0,
    Day = 1 << 1,

    /// <summary>The balance is to be redrawn now (the treasury's coins change more often than the label is redrawn).</summary>
    CoinsShown = 1 << 2,
}
