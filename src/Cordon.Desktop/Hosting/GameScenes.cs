using Cordon.Game.Scenes;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The game's scenes as the host and the screenshot tool build them. Until the loading and main scenes exist,
/// both indices show the placeholder scene; each real scene replaces its line here.
/// </summary>
public static class GameScenes
{
    public const int Loading = 0;
    public const int Main = 1;

    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Register(Loading, context => BuildPlaceholder(Loading, context))
        .Register(Main, context => BuildPlaceholder(Main, context));

    private static PlaceholderScene BuildPlaceholder(int index, SceneContext context)
    {
        var scene = new PlaceholderScene(index, context.Scheduler);
        context.Escape.Bind(scene, scene.OnEscape);
        return scene;
    }
}
