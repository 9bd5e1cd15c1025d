using Cordon.Platform.Scheduling;

namespace Cordon.Platform.Scenes;

/// <summary>
/// Holds the active scene of two (0 the loading scene, 1 the main scene) and switches between them.
/// Loading a scene discards the other one: its routines stop and its objects are let go.
/// It also carries the application's background, foreground and quit events.
/// </summary>
public sealed class SceneManager
{
    private readonly Scheduler _scheduler;
    private readonly Func<int, IScene> _build;

    public SceneManager(Scheduler scheduler, Func<int, IScene> build)
    {
        _scheduler = scheduler;
        _build = build;
    }

    public IScene? Active { get; private set; }

    /// <summary>The load in progress, if any.</summary>
    public SceneLoad? Loading { get; private set; }

    /// <summary>Raised with true when the application goes to the background and with false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application is about to quit.</summary>
    public event Action? Quitting;

    /// <summary>Set once quitting was asked for; the host closes the window when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Loads a scene at once: the current scene is discarded, the new one built and started.</summary>
    public void LoadScene(int index)
    {
        Loading = null;
        Activate(_build(index));
    }

    /// <summary>Loads a scene over the next frames, reporting progress; the old scene stays until it is done.</summary>
    public SceneLoad LoadSceneAsync(int index)
    {
        var load = new SceneLoad(index);
        Loading = load;
        _scheduler.StartRoutine(this, LoadRoutine(load));
        return load;
    }

    public void SetPaused(bool paused) => PauseChanged?.Invoke(paused);

    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Quitting?.Invoke();
    }

    private IEnumerator<Wait?> LoadRoutine(SceneLoad load)
    {
        load.Progress = 0.1f;
        yield return Wait.Frame;
        IScene scene = _build(load.SceneIndex);
        load.Progress = 0.9f;
        yield return Wait.Frame;
        if (!ReferenceEquals(Loading, load))
        {
            scene.Unload();
            yield break;
        }
        Loading = null;
        Activate(scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Activate(IScene scene)
    {
        IScene? old = Active;
        Active = scene;
        old?.Unload();
        scene.Start();
    }
}
