namespace Cordon.Platform.Scheduling;

/// <summary>Seconds to scheduler ticks (100 ns), rounded to the nearest tick and kept far from overflow.</summary>
internal static class TimeMath
{
    /// <summary>About 29 000 years: a wait this long never ends in practice, and sums of two still fit a long.</summary>
    internal const long Forever = long.MaxValue / 4;

    internal static long ToTicks(double seconds)
    {
        if (!(seconds > 0))
            return 0;
        double ticks = Math.Round(seconds * TimeSpan.TicksPerSecond, MidpointRounding.ToEven);
        return ticks >= Forever ? Forever : (long)ticks;
    }
}
