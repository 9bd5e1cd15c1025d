using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The game's scenes as the host and the screenshot tool build them. Scene 0 is the loading scene, scene 1
/// the main scene.
/// </summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Main = 1;

    /// <summary>
    /// The scenes over the content, read and checked once before the first scene (the shipped content by default).
    /// <paramref name="overrides"/> puts a test's parts into each build of the main scene; the game gives none.
    /// </summary>
    public static SceneCatalog CreateCatalog(GameContent? content = null, Func<MainSceneOverrides>? overrides = null)
    {
        content ??= ContentLoader.Load(ContentLoader.ShippedFolder);
        // Outlives every load of the main scene within this run, so repeated failed starts do not loop.
        var guard = new StartUpFallbackGuard();
        // The store keeps its one listener for the whole run, and the listener hands results to the scene that runs.
        var purchaseListener = new PurchaseListener();
        var pauseCarry = new GamePauseCarry();
        return new SceneCatalog()
            .Register(Loading, context => BuildLoading(context, content))
            .Register(Main, context => BuildMain(context, content, guard, purchaseListener, pauseCarry, overrides?.Invoke()));
    }

    private static LoadingScene BuildLoading(SceneContext context, GameContent content)
    {
        SceneServices s = context.Services;
        WebServices web = s.WebOrLocal;
        return LoadingScene.Build(new LoadingSceneServices(context.Scheduler, context.Scenes, s.DataFolder,
            web.StreamingAssets, web.Requests, web.Network, s.Application, s.Log, web.TimeServerUrl, s.MachineClock),
            new Cordon.Game.Startup.LoadingSceneSettings(ServerTimeWindowDays: content.Platform.ServerTimeWindowDays));
    }

    private static MainScene BuildMain(SceneContext context, GameContent content, StartUpFallbackGuard guard, PurchaseListener purchaseListener,
        GamePauseCarry pauseCarry,
        MainSceneOverrides? overrides)
    {
        SceneServices s = context.Services;
        WebServices web = s.WebOrLocal;
        return MainScene.Build(new MainSceneServices(context.Scheduler, context.Scenes, s.DataFolder, web.StreamingAssets,
            web.Requests, s.Application, s.Random, s.Log, guard, s.Audio, s.LinkOpener,
            new EconomyServices(s.Store, purchaseListener, s.AdvertService, web.Network), pauseCarry)
        {
            Preferences = s.LookPreferences,
        }, content, overrides);
    }
}
