using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The window's state from Raylib. The window must be created with <c>AlwaysRunWindow</c>: otherwise Raylib
/// blocks while it is minimised and the game never sees it go. A termination signal (SIGTERM, SIGHUP when the
/// terminal or session goes, Ctrl+C) counts as closing the window, so the game is saved when the system or a
/// terminal ends it. The signal only sets a flag: the next frame, on the game's own thread, goes to the background
/// (which saves) and quits; nothing of the game runs on the thread the signal arrives on.
/// </summary>
public sealed class RaylibWindowSignals : IWindowSignals, IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _terminate;

    public RaylibWindowSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _terminate = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has these signals; the window's close button still works.
            }
        }
    }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>Closes the window as the player would (the next frame sees it).</summary>
    public void RequestClose() => _terminate = true;

    public bool CloseRequested => _terminate || X11ConnectionWatch.WindowLost || Raylib.WindowShouldClose();

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
