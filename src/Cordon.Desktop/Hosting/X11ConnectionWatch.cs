using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// What the X server does to the window from outside. By default the X library ends the process on the spot when
/// the window is destroyed under it (a request on a window that is gone) or the connection breaks (the client is
/// killed, the server goes away), so nothing would be saved. Here a destroyed window only marks the window as lost,
/// and the next frame closes it as the player would, saving on the way; a broken connection, after which the X
/// library ends the process whatever its handler does, saves at once through <c>saveNow</c> before that happens.
/// Both handlers run on the thread that made the failing X call; the game's own thread is the only one that makes
/// any, between frames' steps, so the game is never caught in the middle of one of its own operations.
/// </summary>
public static unsafe class X11ConnectionWatch
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool _windowLost;
    private static Action? _saveNow;
    private static int _gameThread;
    private static delegate* unmanaged<IntPtr, IntPtr, int> _previousErrorHandler;

    /// <summary>The window was destroyed from outside: it must be closed, as if the player had closed it.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Installs both handlers, once the window is open. Where there is no X library nothing is installed.</summary>
    public static bool TryInstall(Action saveNow, out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            why = "the window system is not X11";
            return false;
        }
        try
        {
            _saveNow = saveNow;
            _gameThread = Environment.CurrentManagedThreadId;
            _previousErrorHandler = XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"the X library could not be loaded ({e.Message})";
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        // XErrorEvent: int type; Display* display; XID resourceid; unsigned long serial; unsigned char error_code.
        byte code = *((byte*)errorEvent + (4 * IntPtr.Size));
        // Once the window is gone, whatever is still asked of its remains (closing it, its GL surface) fails too.
        if (code is BadWindow or BadDrawable || _windowLost)
        {
            _windowLost = true;
            return 0;
        }
        return _previousErrorHandler != null ? _previousErrorHandler(display, errorEvent) : 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(IntPtr display)
    {
        _windowLost = true;
        Action? save = Interlocked.Exchange(ref _saveNow, null);
        if (save != null && Environment.CurrentManagedThreadId == _gameThread)
        {
            try
            {
                save();
            }
#pragma warning disable CA1031 // Nothing may escape into the X library: the process ends right after this anyway.
            catch (Exception e)
#pragma warning restore CA1031
            {
                Console.Error.WriteLine($"error: saving after the X connection broke failed: {e}");
            }
        }
        // The X library ends the process when this returns: what was printed must reach the console first.
        Console.Out.Flush();
        Console.Error.Flush();
        return 0;
    }

    [DllImport(X11)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [DllImport(X11)]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
