using System.Diagnostics;
using System.Globalization;

namespace Cordon.Bench.Processes;

/// <summary>
/// What the running game costs while nobody plays: the real executable on the main screen of a returning player's
/// game (nothing pressed, the pointer left alone), beside an empty Raylib-cs window built the same way. After a
/// few seconds to settle, it takes the CPU time the process used over a wall-clock span (CPU seconds per wall
/// second: 1.0 is one core kept busy) and its resident memory at the end, with the peak.
/// <code>xvfb-run -a dotnet run -c Release --project bench/Cordon.Bench -- idle [seconds] [--game PATH]...</code>
/// </summary>
public static class IdleBenchmark
{
    public const string Name = "idle";
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    public static void Run(string[] args)
    {
        var (seconds, programs) = ProgramsArgument.Parse(args, defaultCount: 30);
        Console.WriteLine($"Idle for {seconds} s after {Settle.TotalSeconds:0} s to settle (game: the main screen of a returning player)");
        var results = programs.Select(p => Measure(p, TimeSpan.FromSeconds(seconds))).ToList();
        var (_, emptyRss, _) = results[^1];
        for (int i = 0; i < programs.Count; i++)
        {
            var (cpu, rss, peak) = results[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {programs[i].Label,-40} CPU {cpu,5:0.00} s/s   resident {rss / 1048576.0,6:0.0} MB (peak {peak / 1048576.0,6:0.0} MB)   {rss / (double)emptyRss:0.00}x the empty window's memory"));
        }
    }

    private static (double CpuPerSecond, long Resident, long Peak) Measure(BenchProgram program, TimeSpan span)
    {
        string folder = Directory.CreateTempSubdirectory("cordon-idle-").FullName;
        try
        {
            if (program.IsGame)
                ReturningPlayer.Prepare(Path.Combine(folder, "Cordon"));
            Process process = program.Start(folder);
            string ready = program.IsGame ? ReturningPlayer.MainSceneLine : BenchProgram.FirstFrameLine;
            if (!BenchProgram.WaitForLine(process, ready))
                throw new InvalidOperationException($"{program.Label} ended before it printed \"{ready}\"");
            // Keep the pipe drained while measuring: a program blocked on its output would look idle.
            var drain = Task.Run(() => process.StandardOutput.ReadToEnd());
            Task.Delay(Settle).GetAwaiter().GetResult();
            process.Refresh();
            TimeSpan cpuBefore = process.TotalProcessorTime;
            long wallBefore = Stopwatch.GetTimestamp();
            Task.Delay(span).GetAwaiter().GetResult();
            process.Refresh();
            double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds / Stopwatch.GetElapsedTime(wallBefore).TotalSeconds;
            long rss = process.WorkingSet64, peak = process.PeakWorkingSet64;
            process.Kill();
            drain.GetAwaiter().GetResult();
            process.WaitForExit();
            process.Dispose();
            return (cpu, rss, peak);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
