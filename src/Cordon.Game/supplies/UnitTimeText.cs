using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// A supply's or a research's time as the panels write it: minutes and seconds, or hours and minutes from an hour up,
/// the second number always in two digits as a clock shows it ("10:00", "1:02"), each with its unit from
/// <c>timeUnits</c>.
/// </summary>
public static class UnitTimeText
{
    /// <summary>The numbers part of <paramref name="seconds"/> (truncated to whole seconds, never negative).</summary>
    public static string Numbers(double seconds)
    {
        var text = new SpanText(stackalloc char[Longest]);
        Numbers(ref text, seconds);
        return text.ToString();
    }

    /// <summary>The longest text written here, unit included.</summary>
    public const int Longest = 64;

    /// <summary>Writes <see cref="Numbers(double)"/> without allocating.</summary>
    public static void Numbers(ref SpanText text, double seconds)
    {
        long whole = Whole(seconds);
        // An hour or more reads hours:minutes; a day or more keeps counting hours rather than wrapping at midnight.
        text.Add(whole >= 3600 ? whole / 3600 : whole / 60);
        text.Add(":");
        text.Add(whole >= 3600 ? whole % 3600 / 60 : whole % 60, "D2");
    }

    /// <summary>The unit that goes with <see cref="Numbers"/>: <c>timeUnits[1]</c> from an hour up, else <c>timeUnits[0]</c>.</summary>
    public static string Unit(double seconds, IReadOnlyList<string> timeUnits)
    {
        ArgumentNullException.ThrowIfNull(timeUnits);
        return Whole(seconds) >= 3600 ? timeUnits[1] : timeUnits[0];
    }

    private static long Whole(double seconds) => seconds >= 1 ? (long)Math.Min(seconds, long.MaxValue) : 0;

    /// <summary>Numbers followed directly by the unit, as the description box shows a batch's active time.</summary>
    public static string Full(double seconds, IReadOnlyList<string> timeUnits) => Numbers(seconds) + Unit(seconds, timeUnits);

    /// <summary>Writes <see cref="Full(double, IReadOnlyList{string})"/> without allocating.</summary>
    public static void Full(ref SpanText text, double seconds, IReadOnlyList<string> timeUnits)
    {
        Numbers(ref text, seconds);
        text.Add(Unit(seconds, timeUnits));
    }
}
