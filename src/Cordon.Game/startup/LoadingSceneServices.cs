using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;

namespace Cordon.Game.Startup;

/// <summary>What the loading scene uses of the platform.</summary>
/// <param name="TimeServerUrl">The address of the time endpoint's "Time.php", as the host resolved it.</param>
/// <param name="MachineClock">This machine's own clock, against which the server's time must be plausible.</param>
public sealed record LoadingSceneServices(
    Scheduler Scheduler,
    SceneManager Scenes,
    IDataFolder DataFolder,
    IStreamingAssets StreamingAssets,
    IWebRequests WebRequests,
    INetworkReachability Network,
    IApplication Application,
    ILog Log,
    string TimeServerUrl,
    IWallClock MachineClock);
