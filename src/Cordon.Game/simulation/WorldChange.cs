namespace Cordon.Game.Simulation;

/// <summary>What a <see cref="CommonWorld.Changed"/> announcement says has changed; several at once are combined.</summary>
[Flags]
public enum WorldChange
{
    None = 0,
    Coins = 1 << 0,
    Day = 1 << 1,
    CoinsShown = 1 << 2, // the balance is to be redrawn now: the coins change more often than the label is redrawn
    Spent = 1 << 3, // the player paid: a research, supplies or boosts
}
