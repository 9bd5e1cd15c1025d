using Cordon.Desktop.Services;
using Cordon.Game.Recovery;
using Cordon.Game.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Makes every failure of the running game visible instead of leaving play running with a routine stopped. When a
/// timed routine (through the scheduler's error handler), a control's action, a change of the window's state or
/// the start of a scene throws: the game is saved as the move to the background saves it if its records can be
/// trusted (<see cref="Cordon.Game.Lifecycle.GameManager.SaveAfterFault"/>), a crash report goes to the data
/// folder's <c>logs/</c>, and the fault panel opens over the frozen scene. While it is open nothing of the scene
/// runs and only the panel takes input. Continue loads the loading scene, which rebuilds the game from its files as a
/// return from the background does (and restarts the loading scene when that was where it failed); Quit ends the
/// game. A failure within a minute of the one before offers only Quit. Only the desktop host installs the guard:
/// under tests the scheduler has no error handler and every exception reaches the test.
/// </summary>
public sealed class FaultGuard
{
    /// <summary>A second failure sooner than this after the first offers only Quit.</summary>
    public static readonly TimeSpan RepeatWindow = TimeSpan.FromMinutes(1);

    private readonly GameSession _session;
    private readonly RecentLog _log;
    private readonly CrashReport _report;
    private readonly string _version;
    private readonly IWallClock _clock;
    private (string Where, Exception Error)? _pending;
    private DateTime? _lastFault;

    public FaultGuard(GameSession session, RecentLog log, CrashReport report, string version, IWallClock clock, FaultPanel panel)
    {
        _session = session;
        _log = log;
        _report = report;
        _version = version;
        _clock = clock;
        Panel = panel;
        panel.ContinuePressed += Continue;
        panel.QuitPressed += _session.Scenes.Quit;
        session.Scheduler.ErrorHandler = (item, error) => Record($"a timed routine of {item.Owner.GetType().Name}", error);
    }

    public FaultPanel Panel { get; }

    /// <summary>The fault panel is open: the scene is frozen behind it.</summary>
    public bool IsOpen => Panel.IsOpen;

    /// <summary>The canvas that takes input and is drawn on top: the panel while it is open, else the scene's.</summary>
    public UiRoot? InputCanvas => IsOpen ? Panel.Ui : _session.ActiveScene?.Ui;

    /// <summary>The path of the last crash report written, if any.</summary>
    public string? LastReport { get; private set; }

    /// <summary>
    /// One frame of play: the frame's input to the canvas that takes it (<paramref name="dispatch"/>), then
    /// <paramref name="seconds"/> of time unless the panel is open.
    /// </summary>
    public void Frame(Action<UiRoot?> dispatch, double seconds)
    {
        ArgumentNullException.ThrowIfNull(dispatch);
        UiRoot? canvas = InputCanvas;
        bool open = IsOpen;
#pragma warning disable CA1031 // Every failure ends in the panel: that is the point of the guard.
        try
        {
            dispatch(canvas);
        }
        catch (Exception error)
        {
            Record("a control's action", error);
        }
        HandleRecorded();
        if (IsOpen)
            return;
        try
        {
            _session.Scheduler.Advance(seconds);
        }
        catch (Exception error)
        {
            Record("a timed routine", error);
        }
#pragma warning restore CA1031
        HandleRecorded();
    }

    /// <summary>Runs <paramref name="action"/>; whatever it throws is handled as a failure of <paramref name="where"/>.</summary>
    public void Run(string where, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try
        {
            action();
        }
#pragma warning disable CA1031 // Every failure ends in the panel: that is the point of the guard.
        catch (Exception error)
#pragma warning restore CA1031
        {
            Record(where, error);
        }
        HandleRecorded();
    }

    /// <summary>Keeps the first failure of a frame for <see cref="HandleRecorded"/>; later ones of the same frame are only logged.</summary>
    public void Record(string where, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        _log.Error($"{Capitalised(where)} failed: {error.GetType().Name}: {error.Message}");
        _pending ??= (where, error);
    }

    /// <summary>Handles the failure recorded since the last call, if any: save, report, panel.</summary>
    public void HandleRecorded()
    {
        if (_pending is not var (where, error))
            return;
        _pending = null;
        DateTime now = _clock.Now;
        bool again = _lastFault is { } last && now - last < RepeatWindow;
        _lastFault = now;

        FaultSave save = SaveAfterFault();
        _log.Info($"After the failure of {where} the game was {(save.Result == FaultSaveResult.Saved ? string.Empty : "not ")}saved: {save.Why}");
        string? report = WriteReport(now, where, save, error);
        Panel.Open(Language(), save, again, report);
        _log.Info($"Fault panel shown: {Panel.Message}{(again ? " (Quit only)" : string.Empty)}");
    }

    private FaultSave SaveAfterFault()
    {
        try
        {
            return _session.ActiveScene is MainScene main
                ? main.GameManager.SaveAfterFault()
                : FaultSave.NothingToSave("the loading scene holds no game to save");
        }
#pragma warning disable CA1031 // A save that fails after a failure is reported as not saved.
        catch (Exception error)
#pragma warning restore CA1031
        {
            return FaultSave.NotSaved($"the save itself failed: {error.GetType().Name}: {error.Message}");
        }
    }

    private string? WriteReport(DateTime now, string where, FaultSave save, Exception error)
    {
        try
        {
            LastReport = _report.Write(now, _version, where, save.Why, error, _log.Lines());
            _log.Info($"Crash report written to {LastReport}");
            return LastReport;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The crash report could not be written: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The language the scene below was showing, when it had one.</summary>
    private string? Language() => _session.ActiveScene switch
    {
        MainScene main => main.GameManager.LanguageSystem.CurrentLanguage,
        LoadingScene loading => loading.LanguageSystem.CurrentLanguage ?? loading.Manager.saveLng.CurrentLanguage,
        _ => null,
    };

    private void Continue()
    {
        Panel.Close();
        _log.Info("Continue after the failure: the game is rebuilt from its files");
        Run("reloading the game", () => _session.Scenes.LoadScene(GameScenes.Loading));
    }

    private static string Capitalised(string where) => where.Length == 0 ? where : char.ToUpperInvariant(where[0]) + where[1..];
}
