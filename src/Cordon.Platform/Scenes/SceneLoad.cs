namespace Cordon.Platform.Scenes;

/// <summary>An asynchronous scene load: <see cref="Progress"/> stays at or below 0.9 until the load is done, then reads 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => SceneIndex = index;

    public int SceneIndex { get; }

    /// <summary>0 when started, at most 0.9 while the scene is built and waits to be activated, 1 once done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Another load was asked for before this one was done; this one will never be done.</summary>
    public bool IsSuperseded { get; internal set; }

    /// <summary>Building or starting the scene threw; the error itself went to the scheduler's error path.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>Raised once, when the new scene has replaced the old one and has started.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
