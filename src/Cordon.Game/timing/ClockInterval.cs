namespace Cordon.Game.Timing;

/// <summary>
/// How the game's countdowns measure the time between two readings of the game clock. The clock adds the real-time
/// counter to the server time as a 32-bit float, so an interval that is exactly one second of play can read
/// 0.9999996 s or 1.0000004 s. Within <see cref="JitterSeconds"/> of a whole second an interval counts as that
/// second. A countdown moves its reference time on by exactly what it charged (never to "now"), so the noise of one
/// reading is measured against the next and never adds up, and no second is charged twice or lost.
/// </summary>
public static class ClockInterval
{
    /// <summary>How far from a whole second a measured interval may fall and still count as that second.</summary>
    public const double JitterSeconds = 0.01;

    /// <summary>The whole seconds of an interval, truncated toward zero; float noise just below a second counts as it.</summary>
    public static int WholeSeconds(TimeSpan elapsed)
    {
        double seconds = elapsed.TotalSeconds;
        if (seconds >= 0)
            seconds += JitterSeconds;
        return (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The time an interval charges to a countdown that counts fractions: the interval itself, except that one within
    /// <see cref="JitterSeconds"/> of a whole number of seconds is that whole number.
    /// </summary>
    public static TimeSpan Charged(TimeSpan elapsed)
    {
        double seconds = elapsed.TotalSeconds;
        double whole = Math.Round(seconds, MidpointRounding.ToEven);
        return Math.Abs(seconds - whole) <= JitterSeconds ? TimeSpan.FromTicks((long)whole * TimeSpan.TicksPerSecond) : elapsed;
    }
}
