namespace Cordon.Game.Content;

/// <summary>Coins from outside the game: the three coin packages and the rewarded advert.</summary>
public sealed record StoreSettings
{
    /// <summary>Packages A, B, C in this order.</summary>
    public required IReadOnlyList<CoinPackageDefinition> CoinPackages { get; init; }

    /// <summary><c>coinsForShowAdvertising</c>: coins for one advert watched to the end.</summary>
    public required double CoinsForShowAdvertising { get; init; }

    /// <summary>Seconds before an advert that failed to load, or an advert service that failed to start, is asked again.</summary>
    public required double AdvertLoadRetrySeconds { get; init; }
}
