using System.Globalization;
using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// Stands in for the time server when none is configured: answers "Time.php" from this machine's clock in the
/// server's reply format (day-month-year-weekday-hour-minute-second), so the game plays without internet.
/// </summary>
public sealed class LocalTimeSource : IWebRequests
{
    /// <summary>The address under which the game asks this source for the time.</summary>
    public const string Url = "local://time/Time.php";

    private readonly Func<DateTime> _localClock;

    public LocalTimeSource(Func<DateTime> localClock) => _localClock = localClock;

    public static string Reply(DateTime now) =>
        now.ToString("dd'-'MM'-'yyyy'-'ddd'-'HH'-'mm'-'ss", CultureInfo.InvariantCulture);

    public IWebRequest Get(string url) => url == Url
        ? WebReply.Success(url, Reply(_localClock()))
        : WebReply.Failure(url, $"the local time source only answers {Url}");
}
