using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The real game executable, started as the player would start it, with its output collected.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>How long a run may take before the test gives up on it: a guard against a hang, not a measure.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameProcess(Process process) => _process = process;

    public static GameProcess Start(params string[] args) => StartIn(AppContext.BaseDirectory, args);

    /// <summary>Starts the game built into <paramref name="folder"/>, such as a copy of the build with assets of the test's own.</summary>
    public static GameProcess StartIn(string folder, params string[] args) => StartProgram(folder, "Cordon.Desktop.dll", args);

    /// <summary>Starts the real game with a fault planted into its scenes (the options of the fault first, then the game's).</summary>
    public static GameProcess StartWithPlantedFault(params string[] args) => StartProgram(AppContext.BaseDirectory, "Cordon.FaultyGame.dll", args);

    private static GameProcess StartProgram(string folder, string dll, string[] args)
    {
        DisplayRequired.Check();
        string program = Path.Combine(folder, dll);
        Assert.True(File.Exists(program), $"The game is not built beside the tests: {program}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(program);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var game = new GameProcess(process);
        process.OutputDataReceived += (_, e) => game.Collect(e.Data);
        process.ErrorDataReceived += (_, e) => game.Collect(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    public int Id => _process.Id;

    public async Task WaitForFirstFrame()
    {
        var finished = _process.WaitForExitAsync();
        var first = await Task.WhenAny(_firstFrame.Task, finished, Task.Delay(Patience));
        Assert.True(first == _firstFrame.Task, $"The game drew no first frame. Output:\n{Output}");
    }

    /// <summary>Waits until the game has printed a line starting with <paramref name="start"/>.</summary>
    public Task WaitForLine(string start) =>
        WaitUntil(() => Output.Split('\n').Any(line => line.StartsWith(start, StringComparison.Ordinal)), $"printed \"{start}\"");

    /// <summary>Waits until <paramref name="done"/> holds while the game runs (a guard against a hang, not a measure).</summary>
    public async Task WaitUntil(Func<bool> done, string what)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!done())
        {
            bool ended = _process.HasExited || Output.Contains("stopped on an error", StringComparison.Ordinal);
            Assert.False(ended || patience.IsCancellationRequested, $"The game never {what}. Output:\n{Output}");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Clicks the left button once at a point of the game's window, as a tap does: the press and the release are
    /// sent at once, so they reach the game within one frame.
    /// </summary>
    public async Task Click(int x, int y)
    {
        var info = new ProcessStartInfo(ToolsOnPath.Find(ToolsOnPath.Xdotool) ?? throw new InvalidOperationException(
            $"{ToolsOnPath.Xdotool} is not installed: apt-get install xdotool"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { "search", "--sync", "--onlyvisible", "--all", "--pid", Id.ToString(CultureInfo.InvariantCulture), "--name", Cordon.Desktop.Hosting.DesktopHost.Title,
            "mousemove", "--window", "%1", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1" })
            info.ArgumentList.Add(a);
        using var xdotool = Process.Start(info)!;
        using var patience = new CancellationTokenSource(Patience);
        string errors = await xdotool.StandardError.ReadToEndAsync(patience.Token);
        await xdotool.WaitForExitAsync(patience.Token);
        Assert.True(xdotool.ExitCode == 0, $"xdotool failed: {errors}");
    }

    /// <summary>Waits for the game to end; returns its exit code.</summary>
    public async Task<int> WaitForExit()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            await _process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            Assert.Fail($"The game did not end within {Patience.TotalSeconds} s. Output:\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>
    /// Asks the game to end as the system does (SIGTERM by default; SIGHUP when its terminal goes, SIGINT for Ctrl+C),
    /// the same path as the window's close button.
    /// </summary>
    public void Terminate(int signal = 15) => Assert.Equal(0, kill(_process.Id, signal));

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Collect(string? line)
    {
        if (line == null)
            return;
        lock (_output)
            _output.AppendLine(line);
        if (line.StartsWith("First frame", StringComparison.Ordinal))
            _firstFrame.TrySetResult();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
