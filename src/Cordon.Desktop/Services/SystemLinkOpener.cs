using System.Diagnostics;
using System.Runtime.InteropServices;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>
/// Opens web addresses in the system's browser: xdg-open on Linux and open on macOS, each given the address as a
/// single argument (no shell reads it); on Windows the address goes to the shell's open verb directly, not to a
/// command line. Only http and https addresses are opened: anything else could run a program or open a file.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly OSPlatform _platform;

    public SystemLinkOpener(ILog log) : this(log, StartProcess, CurrentPlatform()) { }

    public SystemLinkOpener(ILog log, Func<ProcessStartInfo, bool> start, OSPlatform platform)
    {
        _log = log;
        _start = start;
        _platform = platform;
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Error($"Not opening '{url}': only http and https addresses are opened");
            return;
        }
        ProcessStartInfo info = StartInfo(uri.AbsoluteUri, _platform);
        try
        {
            if (!_start(info))
                _log.Error($"Could not open '{uri.AbsoluteUri}'");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            _log.Error($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }

    public static ProcessStartInfo StartInfo(string url, OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null || info.UseShellExecute;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
