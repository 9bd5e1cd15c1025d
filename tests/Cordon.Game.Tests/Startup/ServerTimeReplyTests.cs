/*
 * Pins down which replies of the time server parse to a date and which are refused. A reply is
 * split at its hyphens and read by position, so the fourth field may hold anything, even nothing,
 * and fields after the seventh are ignored.
 */
using Cordon.Game.Startup;

namespace Cordon.Game.Tests.Startup;

public sealed class ServerTimeReplyTests
{
    [Theory]
    [InlineData("20-12-2026-x-09-05-07", 2026, 12, 20, 9, 5, 7)]
    [InlineData(" 20 - 12 - 2026 -Sun- 09 - 05 - 07 \n", 2026, 12, 20, 9, 5, 7)]
    [InlineData("29-02-2028-4-23-59-59-extra-fields", 2028, 2, 29, 23, 59, 59)]
    [InlineData("1-1-2027--0-0-0", 2027, 1, 1, 0, 0, 0)]
    public void The_fields_are_day_month_year_unused_hour_minute_second(string reply, int year, int month, int day, int hour, int minute, int second)
    {
        Assert.True(ServerTimeReply.TryParse(reply, out DateTime time));
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), time);
        // The reply names no time zone, so the result must not claim to be local or UTC.
        Assert.Equal(DateTimeKind.Unspecified, time.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("20-12-2026-x-09-05")]
    [InlineData("20-12-2026-x-09-05-")]
    [InlineData("20-12-2026-x-09-05-7.5")]
    [InlineData("20-12-2026-x-09-05-+7")]
    [InlineData("29-02-2027-x-09-05-07")]
    [InlineData("20-13-2026-x-09-05-07")]
    [InlineData("20-12-0-x-09-05-07")]
    [InlineData("20-12-2026-x-09-60-07")]
    [InlineData("20-12-2026-x-09-05-60")]
    public void A_reply_without_a_real_date_and_time_is_refused(string? reply)
    {
        // Spaces around a number are accepted, but signs, fractions and empty fields are not. 29
        // February fails for 2027 and passes above for 2028, a leap year.
        Assert.False(ServerTimeReply.TryParse(reply, out _));
    }
}
