using System.Diagnostics;

namespace Cordon.Bench.Processes;

/// <summary>
/// A program the process benchmarks start: the game's executable or the empty window, each built in Release beside
/// its project (or any path given on the command line, such as an older build to compare against).
/// </summary>
internal sealed record BenchProgram(string Label, string Path, bool IsGame)
{
    /// <summary>Printed by both programs once their first frame is presented.</summary>
    public const string FirstFrameLine = "First frame";

    public static BenchProgram Game(string? path = null, string label = "game") =>
        new(label, path ?? Built("src/Cordon.Desktop", "Cordon.Desktop"), IsGame: true);

    public static BenchProgram EmptyWindow() => new("empty window", Built("bench/Cordon.EmptyWindow", "Cordon.EmptyWindow"), IsGame: false);

    /// <summary>Starts the program over <paramref name="dataFolder"/> (the game's data folder, and the user's data home).</summary>
    public Process Start(string dataFolder)
    {
        if (!File.Exists(Path))
            throw new FileNotFoundException($"{Label} is not built: {Path} (dotnet build -c Release first)");
        var info = new ProcessStartInfo(Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        if (IsGame)
        {
            info.ArgumentList.Add("--data-folder");
            info.ArgumentList.Add(System.IO.Path.Combine(dataFolder, "Cordon"));
        }
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Reads the program's output until a line starts with <paramref name="start"/>; false when it ended first.</summary>
    public static bool WaitForLine(Process process, string start)
    {
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(start, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>Ends the program and waits for it to go; its output is drained so it never blocks on a full pipe.</summary>
    public static void Stop(Process process)
    {
        if (!process.HasExited)
            process.Kill();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        process.Dispose();
    }

    private static string Built(string project, string name) =>
        System.IO.Path.Combine(RepoRoot(), project, "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? name + ".exe" : name);

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Cordon.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Cordon.slnx not found above " + AppContext.BaseDirectory);
    }
}
