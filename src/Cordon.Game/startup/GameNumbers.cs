using System.Globalization;

namespace Cordon.Game.Startup;

/// <summary>
/// How numbers are written in one of the game's languages: a decimal comma in German, French, Spanish, Portuguese and
/// Russian, a point in English; a percent sign after a no-break space in German, French, Spanish and Russian, right
/// after the number in English and Portuguese. The culture is built here from those rules, never taken from the
/// machine, so a number reads the same on every computer.
/// </summary>
public sealed class GameNumbers
{
    private const string NoBreakSpace = "\u00A0";

    private static readonly Dictionary<string, GameNumbers> ByCode = LanguageCodes.All.ToDictionary(code => code, Make, StringComparer.Ordinal);

    private readonly string _percentSuffix;

    private GameNumbers(CultureInfo culture, string percentSuffix)
    {
        Culture = culture;
        _percentSuffix = percentSuffix;
    }

    /// <summary>The way English writes numbers, also used before any language is chosen.</summary>
    public static GameNumbers English => ByCode[LanguageCodes.EN];

    /// <summary>The culture numbers are formatted with in this language (only its number format differs from the invariant one).</summary>
    public CultureInfo Culture { get; }

    /// <summary>The numbers of a language by its code; English for a code that is not one of the six.</summary>
    public static GameNumbers For(string? code) => code != null && ByCode.TryGetValue(code, out GameNumbers? numbers) ? numbers : English;

    /// <summary>A number with a .NET custom format ("0.0", "### ###"), with this language's decimal separator.</summary>
    public string Format(double value, string format) => value.ToString(format, Culture);

    /// <summary>A single-precision number in its shortest exact form ("2.5" or "2,5").</summary>
    public string Shortest(float value) => value.ToString(Culture);

    /// <summary>A number already written, followed by the percent sign as the language spaces it.</summary>
    public string Percent(string number) => number + _percentSuffix;

    /// <summary>The percent sign as the language writes it after a number ("%" or a no-break space and "%").</summary>
    public string PercentSuffix => _percentSuffix;

    private static GameNumbers Make(string code)
    {
        bool comma = code != LanguageCodes.EN;
        bool spaced = code is LanguageCodes.DE or LanguageCodes.FR or LanguageCodes.ES or LanguageCodes.RU;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        NumberFormatInfo format = culture.NumberFormat;
        format.NumberDecimalSeparator = format.PercentDecimalSeparator = format.CurrencyDecimalSeparator = comma ? "," : ".";
        // Grouping is spelled out by the patterns themselves ("### ###"), so no group separator is ever inserted.
        format.NumberGroupSeparator = format.PercentGroupSeparator = format.CurrencyGroupSeparator = NoBreakSpace;
        return new GameNumbers(CultureInfo.ReadOnly(culture), spaced ? NoBreakSpace + "%" : "%");
    }
}
