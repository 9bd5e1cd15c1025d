using Cordon.Platform.Scenes;

namespace Cordon.Desktop.Hosting;

/// <summary>The scene builders by scene index (0 the loading scene, 1 the main scene).</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<int, Func<SceneContext, IScene>> _builders = [];

    /// <summary>Sets (or replaces) the builder of the scene with <paramref name="index"/>.</summary>
    public SceneCatalog Register(int index, Func<SceneContext, IScene> build)
    {
        _builders[index] = build;
        return this;
    }

    public bool Has(int index) => _builders.ContainsKey(index);

    public IScene Build(int index, SceneContext context)
    {
        if (!_builders.TryGetValue(index, out var build))
            throw new InvalidOperationException($"No scene is registered with index {index}");
        IScene scene = build(context);
        if (scene.Index != index)
            throw new InvalidOperationException($"The builder of scene {index} made scene {scene.Index}");
        return scene;
    }
}
