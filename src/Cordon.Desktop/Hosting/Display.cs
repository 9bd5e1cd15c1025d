namespace Cordon.Desktop.Hosting;

/// <summary>Whether this machine has a display to open a window on.</summary>
public static class Display
{
    /// <summary>Null when a window can be tried; otherwise why it cannot.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        return "No display: DISPLAY is not set. Run the game on a desktop, or under a virtual one (xvfb-run -a ...)";
    }
}
