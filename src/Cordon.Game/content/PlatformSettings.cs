namespace Cordon.Game.Content;

/// <summary>Settings of the outside services the game talks to.</summary>
public sealed record PlatformSettings
{
    /// <summary>Host of the time endpoint ("Time.php" over HTTPS). Empty: the embedded local time source answers.</summary>
    public required string TimeServerHost { get; init; }

    /// <summary>How many days the server's time may lie from the machine's own clock, either way, and still be taken.</summary>
    public required int ServerTimeWindowDays { get; init; }

    /// <summary><c>_urlToSetFeedbackAtPlayMarket</c>: the game's store page, opened by the feedback prompt.</summary>
    public required string StorePageUrl { get; init; }

    /// <summary><c>_gameId</c>: the game identifier the advert service issued.</summary>
    public required string AdvertGameId { get; init; }

    /// <summary><c>_isTestMode</c>: initialise the advert service in test mode.</summary>
    public required bool AdvertTestMode { get; init; }
}
