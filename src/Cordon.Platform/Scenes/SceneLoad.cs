namespace Cordon.Platform.Scenes;

/// <summary>An asynchronous scene load: <see cref="Progress"/> stays at or below 0.9 until the load is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => SceneIndex = index;

    public int SceneIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
