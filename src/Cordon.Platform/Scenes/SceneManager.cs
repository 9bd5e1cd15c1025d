using Cordon.Platform.Scheduling;

namespace Cordon.Platform.Scenes;

/// <summary>
/// Holds the active scene of two (0 the loading scene, 1 the main scene) and switches between them.
/// <para>
/// Loading a scene discards the other one: its <see cref="IScene.Unload"/> runs, then every scheduler item of its
/// <see cref="SceneScope"/> is stopped. While a scene is being built, and while it is active, the scheduler's
/// <see cref="Scheduler.CurrentScope"/> is that scene's scope, so routines and delayed calls started by its objects
/// belong to it without any of them saying so. The scene manager's own load routine belongs to the process.
/// </para>
/// <para>
/// An immediate load runs at once, also from inside one of the old scene's routines or controls: that routine is
/// stopped with the rest of its scene and ends at its next wait. An asynchronous load builds the new scene in the
/// next frame (progress 0.9) and activates it in the frame after (progress 1, done); the old scene runs until then.
/// A build that throws ends the load (<see cref="SceneLoad.Failed"/>) and the old scene stays active.
/// </para>
/// <para>
/// The application's background and foreground changes and its quitting go to the active scene
/// (<see cref="IScene.OnApplicationPause"/>, <see cref="IScene.OnApplicationQuit"/>) and then to the events here,
/// which are for the host: a scene that subscribed to them would outlive itself.
/// </para>
/// <para>
/// Work of the process (the host's, a service's) that is scheduled while a scene is active must say so with
/// <c>using (scheduler.EnterScope(null))</c>, or it stops with the scene.
/// </para>
/// </summary>
public sealed class SceneManager
{
    public const int LoadingSceneIndex = 0;
    public const int MainSceneIndex = 1;

    private readonly Scheduler _scheduler;
    private readonly Func<int, IScene> _build;
    private ScheduledItem? _loadRoutine;

    public SceneManager(Scheduler scheduler, Func<int, IScene> build)
    {
        _scheduler = scheduler;
        _build = build;
    }

    public Scheduler Scheduler => _scheduler;

    public IScene? Active { get; private set; }

    /// <summary>The scheduler scope of the active scene.</summary>
    public SceneScope? ActiveScope { get; private set; }

    /// <summary>The load in progress, if any.</summary>
    public SceneLoad? Loading { get; private set; }

    /// <summary>True between going to the background and coming back.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set once quitting was asked for; the host closes the window when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised after a scene has become the active one and has started.</summary>
    public event Action<IScene>? SceneActivated;

    /// <summary>Raised with true when the application goes to the background and with false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application is about to quit.</summary>
    public event Action? Quitting;

    /// <summary>Loads a scene at once: the current scene is discarded, the new one built and started.</summary>
    public void LoadScene(int index)
    {
        CancelLoading();
        var scope = new SceneScope(index);
        IScene scene = Build(index, scope);
        Activate(scene, scope);
    }

    /// <summary>Loads a scene over the next frames, reporting progress; the old scene stays until it is done.</summary>
    public SceneLoad LoadSceneAsync(int index)
    {
        CancelLoading();
        var load = new SceneLoad(index);
        Loading = load;
        using (_scheduler.EnterScope(null))
            _loadRoutine = _scheduler.StartRoutine(this, LoadRoutine(load));
        return load;
    }

    /// <summary>The host reports the application going to the background (true) or coming back (false); repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Active?.OnApplicationPause(paused);
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Asks the application to quit (once); the host closes the window when it sees <see cref="QuitRequested"/>.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Active?.OnApplicationQuit();
        Quitting?.Invoke();
    }

    /// <summary>The player closed the window: the game goes to the background first (so it is saved), then quits.</summary>
    public void Close()
    {
        SetPaused(true);
        Quit();
    }

    private IEnumerator<Wait?> LoadRoutine(SceneLoad load)
    {
        load.Progress = 0f;
        yield return Wait.Frame;

        var scope = new SceneScope(load.SceneIndex);
        IScene scene;
        try
        {
            scene = Build(load.SceneIndex, scope);
        }
        catch (Exception e)
        {
            if (!Fail(load, e))
                throw;
            // The load's listener has taken the error; the old scene stays.
            yield break;
        }
        load.Progress = 0.9f;
        yield return Wait.Frame;

        if (!ReferenceEquals(Loading, load))
        {
            Discard(scene, scope);
            yield break;
        }
        Loading = null;
        _loadRoutine = null;
        try
        {
            Activate(scene, scope);
        }
        catch (Exception e)
        {
            load.Error = e;
            throw;
        }
        load.Complete();
    }

    /// <summary>Ends a load whose scene could not be built; true when its listener took the error.</summary>
    private bool Fail(SceneLoad load, Exception e)
    {
        if (ReferenceEquals(Loading, load))
        {
            Loading = null;
            _loadRoutine = null;
        }
        return load.Fail(e);
    }

    private IScene Build(int index, SceneScope scope)
    {
        using var building = _scheduler.EnterScope(scope);
        try
        {
            return _build(index);
        }
        catch
        {
            // Whatever the half-built scene managed to schedule goes with it.
            _scheduler.StopScope(scope);
            throw;
        }
    }

    private void Activate(IScene scene, SceneScope scope)
    {
        IScene? old = Active;
        SceneScope? oldScope = ActiveScope;
        Active = scene;
        ActiveScope = scope;
        _scheduler.CurrentScope = scope;
        if (old != null)
            Discard(old, oldScope!);
        scene.Start();
        SceneActivated?.Invoke(scene);
    }

    private void Discard(IScene scene, SceneScope scope)
    {
        try
        {
            scene.Unload();
        }
        finally
        {
            _scheduler.StopScope(scope);
        }
    }

    private void CancelLoading()
    {
        SceneLoad? load = Loading;
        if (load == null)
            return;
        load.IsSuperseded = true;
        Loading = null;
        // A load that had already built its scene discards it when it resumes; one that had not, simply ends.
        ScheduledItem? routine = _loadRoutine;
        _loadRoutine = null;
        if (routine is { IsAlive: true } && load.Progress < 0.9f)
            routine.Cancel();
    }
}
