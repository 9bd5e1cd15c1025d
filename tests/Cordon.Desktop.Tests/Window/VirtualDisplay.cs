using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// Where no display is set, starts an X server of its own in memory (Xvfb) for the window tests and stops it after
/// them. The server picks the first free display number itself and writes it once it accepts connections, so two
/// test runs at once never take the same one. DISPLAY is set for the test process (its in-process windows) and
/// the games it starts, and removed again afterwards.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly StringBuilder _errors = new();

    public VirtualDisplay()
    {
        if (Display.Missing() == null || ToolsOnPath.Find(ToolsOnPath.Xvfb) is not { } program)
            return;
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" })
            info.ArgumentList.Add(a);
        _server = Process.Start(info)!;
        _server.ErrorDataReceived += (_, e) =>
        {
            lock (_errors)
                _errors.AppendLine(e.Data);
        };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(GameProcess.Patience) || !int.TryParse(line.Result, out int number))
        {
            Dispose();
            lock (_errors)
                throw new InvalidOperationException($"Xvfb did not start a display: {_errors}");
        }
        Name = $":{number}";
        SetDisplay(Name);
    }

    /// <summary>The display started here, or null when the machine's own is used.</summary>
    public string? Name { get; }

    public void Dispose()
    {
        if (_server == null)
            return;
        if (Name != null)
            SetDisplay(null);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }

    /// <summary>Both copies of the environment: .NET's own (read by the processes it starts) and the C library's (read by the window library).</summary>
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name == null)
            unsetenv("DISPLAY");
        else
            setenv("DISPLAY", name, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int unsetenv(string name);
}
