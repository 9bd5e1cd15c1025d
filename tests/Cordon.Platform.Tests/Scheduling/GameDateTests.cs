/*
 * Pins the calendar arithmetic of GameDate, where tick 0 doubles as the value for no date.
 * FromTicks and AddSeconds throw when a result falls outside the calendar, while AddClamped stops
 * at the nearer end. The tests share no state, and each one compares a static call with a literal
 * date or number.
 */
using Cordon.Platform.Scheduling;

namespace Cordon.Platform.Tests.Scheduling;

public sealed class GameDateTests
{
    [Fact]
    public void Tick_zero_is_unset_and_every_date_made_has_no_time_zone()
    {
        Assert.True(GameDate.IsUnset(GameDate.Unset));
        Assert.True(GameDate.IsUnset(default));
        Assert.Equal(DateTimeKind.Unspecified, GameDate.FromTicks(638_000_000_000_000_000).Kind);
        Assert.Equal(DateTimeKind.Unspecified, GameDate.Unspecified(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)).Kind);
        Assert.Equal(DateTimeKind.Unspecified, GameDate.AddSeconds(GameDate.Create(2026, 12, 20), 1).Kind);
    }

    [Fact]
    public void Seconds_between_keep_fractions_and_sign()
    {
        DateTime a = GameDate.Create(2026, 1, 1);
        Assert.Equal(1.25, GameDate.SecondsBetween(a, a.AddMilliseconds(1250)));
        Assert.Equal(-60, GameDate.SecondsBetween(a.AddMinutes(1), a));
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    public void A_tick_count_outside_the_calendar_is_an_error(long ticks) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDate.FromTicks(ticks));

    [Fact]
    public void A_clock_base_leaves_a_century_before_the_calendar_ends_and_a_window_stops_at_its_ends()
    {
        // A century after 9899-12-30 is 9999-12-30, which DateTime can still hold; a century after
        // 9900-01-01 would be in the year 10000.
        Assert.True(GameDate.IsClockBase(GameDate.Create(9899, 12, 30)));
        Assert.False(GameDate.IsClockBase(GameDate.Create(9900, 1, 1)));
        Assert.Equal(DateTime.MaxValue, GameDate.AddClamped(GameDate.Create(9999, 6, 1), TimeSpan.FromDays(730)));
        // The lower end is tick 0, so a window clamped there equals Unset.
        Assert.Equal(GameDate.Unset, GameDate.AddClamped(GameDate.Create(1, 6, 1), TimeSpan.FromDays(-730)));
        // No 29 February lies between these dates, so 730 days are exactly two years.
        Assert.Equal(GameDate.Create(2024, 12, 20), GameDate.AddClamped(GameDate.Create(2026, 12, 20), TimeSpan.FromDays(-730)));
    }

    [Fact]
    public void Adding_seconds_past_either_end_of_the_calendar_is_an_error_not_an_unset_date()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDate.AddSeconds(GameDate.Create(1, 1, 1), -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDate.AddSeconds(DateTime.MaxValue, 1));
    }
}
