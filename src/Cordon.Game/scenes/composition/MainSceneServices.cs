using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;

namespace Cordon.Game.Scenes;

/// <summary>What the main scene uses of the platform.</summary>
/// <param name="LinkOpener">Opens the game's store page for the feedback prompt.</param>
/// <param name="StartUpFallbackGuard">Kept by the host for the whole run: it outlives every load of the main scene.</param>
/// <param name="Economy">The store, its listener and the advert service, kept by the host for the whole run as well.</param>
/// <param name="PauseCarry">Kept by the host for the whole run, so a game paused in the background returns paused; without it, none is carried.</param>
public sealed record MainSceneServices(
    Scheduler Scheduler,
    SceneManager Scenes,
    IDataFolder DataFolder,
    IStreamingAssets StreamingAssets,
    IWebRequests WebRequests,
    IApplication Application,
    IRandomSource Random,
    ILog Log,
    StartUpFallbackGuard StartUpFallbackGuard,
    IAudio Audio,
    ILinkOpener LinkOpener,
    EconomyServices Economy,
    GamePauseCarry? PauseCarry = null)
{
    /// <summary>The player's look preferences, kept by the host; in memory unless the host gives its own.</summary>
    public IPreferences Preferences { get; init; } = new Cordon.Platform.Testing.MemoryPreferences();
}
