using BenchmarkDotNet.Running;
using Cordon.Bench.Processes;

namespace Cordon.Bench;

/// <summary>
/// Runs the benchmarks: each benchmark is one class in this project. Bare words choose them by name
/// ("dotnet run -c Release --project bench/Cordon.Bench -- Scheduler" runs every benchmark whose full name
/// contains "Scheduler"); arguments that begin with '-' go to BenchmarkDotNet as they are
/// ("-- --filter *Frame* --job short"). The word "save" alone runs the save and load timings of a mid-game
/// (<see cref="SaveBenchmarks"/>), which print the file sizes beside the times; "main-scene-frame" draws the busiest
/// main-scene view in a window (<see cref="MainSceneFrameBenchmark"/>). Without arguments the benchmarks are listed.
/// </summary>
public static class Program
{
    /// <summary>The word that runs <see cref="SaveBenchmarks"/>.</summary>
    public const string SaveWord = "save";

    public static void Main(string[] args)
    {
        if (args is [var only] && only.Equals(SaveWord, StringComparison.OrdinalIgnoreCase))
        {
            SaveBenchmarks.Run();
            return;
        }
        if (args.Length > 0 && args[0] == MainSceneFrameBenchmark.Name)
        {
            MainSceneFrameBenchmark.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == StartUpBenchmark.Name)
        {
            StartUpBenchmark.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == IdleBenchmark.Name)
        {
            IdleBenchmark.Run(args[1..]);
            return;
        }
        var switcher = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly);
        if (args.Length == 0)
        {
            Console.WriteLine("Usage: dotnet run -c Release --project bench/Cordon.Bench -- <name filter>... [BenchmarkDotNet options]");
            Console.WriteLine($"   or: dotnet run -c Release --project bench/Cordon.Bench -- {SaveWord}   (save and load times of a mid-game, with the file sizes)");
            Console.WriteLine($"   or: xvfb-run -a dotnet run -c Release --project bench/Cordon.Bench -- {MainSceneFrameBenchmark.Name} [frames]   (the busiest main-scene frame beside raw Raylib)");
            Console.WriteLine($"   or: xvfb-run -a dotnet run -c Release --project bench/Cordon.Bench -- {StartUpBenchmark.Name} [rounds] [--game PATH]...   (process start to the first frame, beside an empty window)");
            Console.WriteLine($"   or: xvfb-run -a dotnet run -c Release --project bench/Cordon.Bench -- {IdleBenchmark.Name} [seconds] [--game PATH]...   (CPU and memory of the idle main screen, beside an empty window)");
            switcher.Run(["--list", "flat"]);
            return;
        }
        switcher.Run(ToBenchmarkArguments(args));
    }

    /// <summary>Turns leading bare words into one "--filter" of wildcard patterns; everything else passes through.</summary>
    public static string[] ToBenchmarkArguments(string[] args)
    {
        var filters = args.TakeWhile(a => !a.StartsWith('-')).Select(a => a.Contains('*') ? a : $"*{a}*").ToList();
        var rest = args.Skip(filters.Count);
        return filters.Count == 0 ? args : ["--filter", .. filters, .. rest];
    }
}
