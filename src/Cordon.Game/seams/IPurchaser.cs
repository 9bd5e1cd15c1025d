namespace Cordon.Game.Seams;

/// <summary>The coin-package adapter, as far as the treasury asks it.</summary>
public interface IPurchaser
{
    /// <summary>A coin purchase is being processed.</summary>
    bool PlayerBuycCoins { get; }
}
