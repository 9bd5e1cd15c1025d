using System.Globalization;
using Cordon.Game.Startup;

namespace Cordon.Game.Research;

/// <summary>
/// The short form of a price in coins, as research, boosts and the advert reward show it: up to six digits in full
/// ("12 500", " 950"), millions and billions with one decimal, truncated ("1.9 M" for 1 999 999, "1,9 M" in German),
/// followed by the text table's short name of the unit.
/// </summary>
public static class ShortPriceText
{
    private const string FullPattern = "### ###";

    public static string Format(int price, MainSceneLang text, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(numbers);
        int digits = Digits(price);
        if (price == 0 || digits <= 6)
            return price.ToString(FullPattern, CultureInfo.InvariantCulture);
        if (digits <= 9)
            return Tenths(price / 100_000, numbers) + " " + text.moneyShortName[0];
        return Tenths(price / 100_000_000, numbers) + " " + text.moneyShortName[1];
    }

    /// <summary>Decimal digits of the number, its sign not counted.</summary>
    private static int Digits(int value) => Math.Abs((long)value).ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>A count of tenths as a 32-bit float in its shortest form: 19 is "1.9" ("1,9"), 20 is "2".</summary>
    private static string Tenths(int tenths, GameNumbers numbers) => numbers.Shortest(tenths / 10f);
}
