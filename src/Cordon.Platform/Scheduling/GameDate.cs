namespace Cordon.Platform.Scheduling;

/// <summary>
/// The game's date-time convention: a calendar date and time without time zone, stored as a 64-bit count of
/// 100-ns ticks since 0001-01-01 00:00:00, where tick 0 (the minimum value) means "unset". Every value made here
/// has <see cref="DateTimeKind.Unspecified"/>, so no conversion to or from local time ever happens.
/// </summary>
public static class GameDate
{
    /// <summary>Tick 0: the value of a date that was never set.</summary>
    public static DateTime Unset { get; } = new(0, DateTimeKind.Unspecified);

    public static bool IsUnset(DateTime value) => value.Ticks == 0;

    /// <summary>The date of a stored tick count; a count outside the calendar is an error naming the value.</summary>
    public static DateTime FromTicks(long ticks)
    {
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new ArgumentOutOfRangeException(nameof(ticks), ticks, "A date-time is a tick count from 0 to 3155378975999999999");
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    public static long ToTicks(DateTime value) => value.Ticks;

    public static DateTime Create(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Unspecified);

    /// <summary>Drops any time-zone mark without moving the clock face (a value read from elsewhere).</summary>
    public static DateTime Unspecified(DateTime value) => DateTime.SpecifyKind(value, DateTimeKind.Unspecified);

    /// <summary>
    /// <paramref name="value"/> plus <paramref name="seconds"/> (fractions kept), rounded to the nearest tick.
    /// A result outside the calendar is an error, never a silent "unset".
    /// </summary>
    public static DateTime AddSeconds(DateTime value, double seconds)
    {
        double ticks = Math.Round(seconds * TimeSpan.TicksPerSecond, MidpointRounding.ToEven);
        double result = value.Ticks + ticks;
        if (!(result >= 0 && result <= DateTime.MaxValue.Ticks))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"{value:O} plus {seconds} seconds is outside the calendar");
        return new DateTime(value.Ticks + (long)ticks, DateTimeKind.Unspecified);
    }

    /// <summary>
    /// The latest base the game clock takes: a century before the calendar ends, more than any run of the game
    /// can add to it, so no reading of the clock and no countdown measured against it can leave the calendar.
    /// </summary>
    public static DateTime LatestClockBase { get; } = new(DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay * 36_525, DateTimeKind.Unspecified);

    /// <summary>A base the game clock can run from: no later than <see cref="LatestClockBase"/>.</summary>
    public static bool IsClockBase(DateTime value) => value <= LatestClockBase;

    /// <summary>The game clock: a base date (the server time of this launch) plus the real-time counter, a 32-bit float added as seconds.</summary>
    public static DateTime AddRealSeconds(DateTime serverTime, float realSeconds) => AddSeconds(serverTime, realSeconds);

    /// <summary><paramref name="value"/> moved by <paramref name="span"/>, stopped at the ends of the calendar.</summary>
    public static DateTime AddClamped(DateTime value, TimeSpan span)
    {
        long ticks = span.Ticks >= 0
            ? (value.Ticks > DateTime.MaxValue.Ticks - span.Ticks ? DateTime.MaxValue.Ticks : value.Ticks + span.Ticks)
            : (span.Ticks < -value.Ticks ? 0 : value.Ticks + span.Ticks);
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <summary>Seconds from <paramref name="from"/> to <paramref name="to"/>, with fractions; negative when <paramref name="to"/> is earlier.</summary>
    public static double SecondsBetween(DateTime from, DateTime to) => (to.Ticks - from.Ticks) / (double)TimeSpan.TicksPerSecond;
}
