using System.Globalization;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>How the storage panels write amounts: grouped digits up to six digits, then shortened with a money name.</summary>
public static class StoragePanelFormat
{
    /// <summary>
    /// Up to six digits: "### ###". Seven to nine digits: tenths of millions with <c>moneyShortName[0]</c>
    /// (1 234 567 reads "1.2", "1,2" in German). Ten digits: tenths of billions with <c>moneyShortName[1]</c>. The
    /// digits dropped are cut, never rounded.
    /// </summary>
    public static string Amount(int amount, IReadOnlyList<string> moneyShortName, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(moneyShortName);
        ArgumentNullException.ThrowIfNull(numbers);
        int digits = amount <= 0 ? 1 : (int)Math.Floor(Math.Log10(amount)) + 1;
        if (amount <= 0 || digits <= 6)
            return Grouped(amount, "### ###");
        if (digits <= 9)
            return Short(amount / 100000, moneyShortName[0], numbers);
        return Short(amount / 100000000, moneyShortName[1], numbers);
    }

    /// <summary>A number with a custom pattern ("#" prints nothing for a leading zero), spaces between groups.</summary>
    public static string Grouped(long value, string pattern) => value.ToString(pattern, CultureInfo.InvariantCulture).Trim();

    private static string Short(int tenths, string name, GameNumbers numbers) => numbers.Shortest(tenths / 10f) + " " + name;

    /// <summary>The colour of a kind's icon: blue for protective means, teal for medicine, as on the sector panel.</summary>
    public static Color KindColor(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return unit.IsIPM ? MainScreenTheme.Recovered : MainScreenTheme.Recovery;
    }
}
