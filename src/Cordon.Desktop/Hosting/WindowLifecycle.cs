using Cordon.Platform.Scenes;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Turns the window's state into the game's lifecycle: minimising sends the game to the background
/// (<c>SetPaused(true)</c>), restoring brings it back (<c>SetPaused(false)</c>), and closing the window first sends
/// it to the background, so it saves as it would on any departure, and then quits. While the fault panel holds the
/// game (<c>frozen</c>) the window's state changes reach no scene: the failure has saved what could be saved, and a
/// return from the background must not rebuild the game behind the panel. A game whose own handling of the change
/// throws goes to <c>failed</c> (the fault panel) when it is given.
/// </summary>
public sealed class WindowLifecycle
{
    private readonly SceneManager _scenes;
    private readonly ILog _log;
    private readonly Func<bool> _frozen;
    private readonly Action<string, Exception>? _failed;

    public WindowLifecycle(SceneManager scenes, ILog log, Func<bool>? frozen = null, Action<string, Exception>? failed = null)
    {
        _scenes = scenes;
        _log = log;
        _frozen = frozen ?? (static () => false);
        _failed = failed;
    }

    public bool InBackground { get; private set; }

    /// <summary>True once the game should stop: the window was closed or the game asked to quit.</summary>
    public bool Finished => _scenes.QuitRequested;

    /// <summary>Reads the window's state once a frame; returns true while the game goes on.</summary>
    public bool Observe(IWindowSignals window)
    {
        if (_scenes.QuitRequested)
            return false;
        if (window.CloseRequested)
        {
            _log.Info("Window closed: going to the background, then quitting");
            GoToBackground(true);
            _scenes.Quit();
            return false;
        }
        bool minimized = window.IsMinimized;
        if (minimized != InBackground)
        {
            _log.Info(minimized ? "Window minimised: the game goes to the background" : "Window restored: the game comes back");
            GoToBackground(minimized);
        }
        return !_scenes.QuitRequested;
    }

    /// <summary>
    /// The connection to the window system is gone and the process ends right after this: the game goes to the
    /// background now, which saves it, as closing the window would.
    /// </summary>
    public void ConnectionLost()
    {
        _log.Error("The connection to the window system was lost: going to the background before the game ends");
        GoToBackground(true);
    }

    private void GoToBackground(bool background)
    {
        if (background == InBackground)
            return;
        InBackground = background;
        if (_frozen())
            return;
        try
        {
            _scenes.SetPaused(background);
        }
        catch (Exception e)
        {
            // The game's own handling failed: the files stay whole, and the player is shown it where the host can.
            if (_failed != null)
                _failed($"going to the {(background ? "background" : "foreground")}", e);
            else
                _log.Error($"Going to the {(background ? "background" : "foreground")} failed: {e}");
        }
    }
}
