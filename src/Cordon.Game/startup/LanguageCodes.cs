namespace Cordon.Game.Startup;

/// <summary>
/// The six languages of the text tables. Codes are compared case-sensitively. Each language is offered under its
/// own name, which reads the same whatever language is loaded, so those names are the one text not in the tables.
/// </summary>
public static class LanguageCodes
{
    public const string EN = "EN";
    public const string DE = "DE";
    public const string FR = "FR";
    public const string PT = "PT";
    public const string RU = "RU";
    public const string ES = "ES";

    /// <summary>The codes in the order the language choice shows them.</summary>
    public static IReadOnlyList<string> All { get; } = [EN, DE, FR, PT, RU, ES];

    public static bool IsKnown(string? code) => code != null && All.Contains(code, StringComparer.Ordinal);

    /// <summary>The language's name in that language ("Deutsch" for "DE").</summary>
    public static string OwnName(string code) => code switch
    {
        EN => "English",
        DE => "Deutsch",
        FR => "Français",
        PT => "Português",
        RU => "Русский",
        ES => "Español",
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "not one of the game's languages"),
    };
}
