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

    /// <summary>Building or starting the scene threw.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>
    /// Raised once when building the scene threw: the load ends without a scene and the old one stays. The one who
    /// asked for the load handles it; while nobody listens, the error goes to the scheduler's error path instead.
    /// </summary>
    public event Action<SceneLoad>? Failed;

    /// <summary>Raised once, when the new scene has replaced the old one and has started.</summary>
    public event Action<SceneLoad>? Completed;

    /// <summary>Records the error and tells the listeners; false when there are none.</summary>
    internal bool Fail(Exception error)
    {
        Error = error;
        Action<SceneLoad>? failed = Failed;
        if (failed == null)
            return false;
        failed(this);
        return true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
