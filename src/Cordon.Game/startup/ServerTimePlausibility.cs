using System.Globalization;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Startup;

/// <summary>
/// Whether a time the server sent can be the base of the game clock: within a window around this machine's own
/// clock, no earlier than a day before the saved world was last written, and far enough from the end of the
/// calendar for the clock to run. A time that fails counts as a failed attempt, like a reply that is not a time.
/// </summary>
public sealed class ServerTimePlausibility
{
    /// <summary>How far a saved world's last date may lie after the server time (clocks of different launches disagree a little).</summary>
    public static readonly TimeSpan SaveTolerance = TimeSpan.FromDays(1);

    private readonly TimeSpan _window;

    public ServerTimePlausibility(int windowDays)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(windowDays, 1);
        _window = TimeSpan.FromDays(windowDays);
    }

    /// <summary>
    /// Null when <paramref name="serverTime"/> is plausible; otherwise why not, in a few words.
    /// <paramref name="lastSave"/> is the latest date the saved world holds, or null when no saved world goes on.
    /// </summary>
    public string? Refusal(DateTime serverTime, DateTime machineNow, DateTime? lastSave)
    {
        if (!GameDate.IsClockBase(serverTime))
            return $"{Show(serverTime)} leaves the game clock too little room before the end of the calendar";
        if (serverTime < GameDate.AddClamped(machineNow, -_window) || serverTime > GameDate.AddClamped(machineNow, _window))
            return $"{Show(serverTime)} is more than {_window.TotalDays:0} days from this machine's clock ({Show(machineNow)})";
        if (lastSave is { } saved && serverTime < GameDate.AddClamped(saved, -SaveTolerance))
            return $"{Show(serverTime)} is more than a day before the saved game was last played ({Show(saved)})";
        return null;
    }

    private static string Show(DateTime value) => value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
