namespace Cordon.Game.Content;

/// <summary>The world treasury's configured values.</summary>
public sealed record TreasuryTuning
{
    /// <summary><c>_defaultCashProfit</c>: coins of a new game.</summary>
    public required double DefaultCashProfit { get; init; }

    /// <summary><c>_maxCashProfit</c>: the largest balance the treasury holds.</summary>
    public required double MaxCashProfit { get; init; }
}
