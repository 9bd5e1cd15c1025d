namespace Cordon.Platform.Scenes;

/// <summary>
/// The scheduler scope of one built scene: every routine and delayed call created while the scene is being built
/// or is active carries it, and discarding the scene stops them all. A new scope is made for every load, so
/// reloading a scene never confuses the old copy's items with the new one's.
/// </summary>
public sealed class SceneScope
{
    internal SceneScope(int index) => SceneIndex = index;

    public int SceneIndex { get; }

    public override string ToString() => $"scene {SceneIndex}";
}
