using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The window filling the screen without borders, or back in its frame. A borderless window the size of the monitor
/// is used rather than a change of video mode, so leaving it is instant and other windows keep their places.
/// </summary>
public static class FullScreen
{
    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Set(bool on)
    {
        if (on != IsOn)
            Raylib.ToggleBorderlessWindowed();
    }
}
