namespace Cordon.Game.Scenes;

/// <summary>
/// The picture ids of the game's icons. <see cref="Legend"/> lists the eighteen the legend explains, in the
/// order of its entries (0 healthy … 17 time); the host draws each of them in one style.
/// </summary>
public static class MainScreenIcons
{
    public const string Healthy = "healthy";
    public const string Infected = "infected";
    public const string Victims = "victims";
    public const string Recovered = "recovered";
    public const string InfectionRisk = "infection-risk";
    public const string RecoveryDegree = "recovery-degree";
    public const string Coins = "coins";
    public const string Advert = "advert";
    public const string CommonStorage = "common-storage";
    public const string Store = "store";
    public const string Research = "research";
    public const string World = "world";
    public const string Legend = "legend";
    public const string Sound = "sound";
    public const string Feedback = "feedback";
    public const string Language = "language";
    public const string GameStudy = "game-study";
    public const string Time = "time";

    // Controls of the main screen that the legend does not explain.
    public const string Save = "save";
    public const string Saved = "saved";
    public const string Close = "close";
    public const string Add = "add";
    public const string Measures = "measures";
    public const string Day = "day";

    /// <summary>The legend's icons, entry i for legend entry i.</summary>
    public static IReadOnlyList<string> LegendIcons { get; } =
    [
        Healthy, Infected, Victims, Recovered, InfectionRisk, RecoveryDegree, Coins, Advert, CommonStorage, Store,
        Research, World, Legend, Sound, Feedback, Language, GameStudy, Time,
    ];

    /// <summary>Every icon the host must draw.</summary>
    public static IReadOnlyList<string> All { get; } = [.. LegendIcons, Save, Saved, Close, Add, Measures, Day];
}
