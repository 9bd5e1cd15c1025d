using System.Reflection;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>The application as the game sees it: its version, and quitting (which the host turns into closing the window).</summary>
public sealed class DesktopApplication : IApplication
{
    public DesktopApplication(string version) => Version = version;

    public string Version { get; }

    public string Platform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    /// <summary>A desktop window is landscape by its shape; there is nothing to hold.</summary>
    public void FixLandscapeOrientation() { }

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? QuitRequested;

    public void Quit() => QuitRequested?.Invoke();

    /// <summary>The version of the game as built (the informational version without build metadata).</summary>
    public static string BuiltVersion()
    {
        string? v = typeof(DesktopApplication).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v))
            return "1.0.0";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? v[..plus] : v;
    }
}
