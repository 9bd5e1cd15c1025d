using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The game's scenes as the host and the screenshot tool build them. Until the main scene exists, scene 1
/// shows the placeholder scene.
/// </summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Main = 1;

    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Register(Loading, BuildLoading)
        .Register(Main, context => BuildPlaceholder(Main, context));

    private static LoadingScene BuildLoading(SceneContext context)
    {
        SceneServices s = context.Services;
        WebServices web = s.WebOrLocal;
        return LoadingScene.Build(new LoadingSceneServices(context.Scheduler, context.Scenes, s.DataFolder,
            web.StreamingAssets, web.Requests, web.Network, s.Application, s.Log, web.TimeServerUrl));
    }

    private static PlaceholderScene BuildPlaceholder(int index, SceneContext context)
    {
        var scene = new PlaceholderScene(index, context.Scheduler);
        context.Escape.Bind(scene, scene.OnEscape);
        return scene;
    }
}
