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
    public void Adding_seconds_past_either_end_of_the_calendar_is_an_error_not_an_unset_date()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDate.AddSeconds(GameDate.Create(1, 1, 1), -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDate.AddSeconds(DateTime.MaxValue, 1));
    }
}
