using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

/// <summary>
/// How a mode row writes a time: minutes " : " seconds under an hour, hours " : " minutes from an hour on, the second
/// number always in two digits as a clock shows it (125 seconds read "2 : 05"), with the matching unit of the text table.
/// </summary>
public static class ModePanelTime
{
    public const int SecondsPerHour = 3600;

    /// <summary>The numbers of <paramref name="seconds"/> (below 0 read as 0) and whether they are hours and minutes.</summary>
    public static (string Numbers, bool Hours) Format(int seconds)
    {
        var text = new SpanText(stackalloc char[Longest]);
        bool hours = Format(ref text, seconds);
        return (text.ToString(), hours);
    }

    /// <summary>The longest numbers written here.</summary>
    public const int Longest = 32;

    /// <summary>Writes the numbers of <see cref="Format(int)"/> without allocating; returns whether they are hours and minutes.</summary>
    public static bool Format(ref SpanText text, int seconds)
    {
        int t = Math.Max(0, seconds);
        bool hours = t >= SecondsPerHour;
        text.Add(hours ? t / SecondsPerHour : t / 60);
        text.Add(" : ");
        text.Add(hours ? t % SecondsPerHour / 60 : t % 60, "D2");
        return hours;
    }

    /// <summary>The unit shown after the numbers: <c>timeUnits[0]</c> for minutes and seconds, <c>[1]</c> for hours and minutes.</summary>
    public static string Unit(string[] timeUnits, bool hours) => timeUnits[hours ? 1 : 0];
}
