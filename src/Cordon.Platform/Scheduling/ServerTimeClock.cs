namespace Cordon.Platform.Scheduling;

/// <summary>
/// A game clock: the server time fetched at this launch plus the real seconds since the process started.
/// It reads the real-time counter at every call, so it moves exactly as the scheduler does and stands still while
/// the host does not advance it.
/// </summary>
public sealed class ServerTimeClock(IRealtimeClock realtime, DateTime serverTime)
{
    /// <summary>The base: the server time stored at this launch (unset before the first fetch).</summary>
    public DateTime ServerTime { get; set; } = GameDate.Unspecified(serverTime);

    public DateTime Now => GameDate.AddRealSeconds(ServerTime, realtime.RealtimeSinceStartup);
}
