using System.Diagnostics;
using System.Globalization;

namespace Cordon.Bench.Processes;

/// <summary>
/// Process start to the first presented frame, of the game's real executable and of an empty Raylib-cs window
/// built the same way, measured from this process: the clock starts just before the program is started and stops
/// when it prints that its first frame is on screen. The programs take turns round after round, each over a fresh
/// data folder (a first start, as a new player has), so a busy moment of the machine falls on all of them.
/// <code>xvfb-run -a dotnet run -c Release --project bench/Cordon.Bench -- start-up [rounds] [--game PATH]...</code>
/// </summary>
public static class StartUpBenchmark
{
    public const string Name = "start-up";

    public static void Run(string[] args)
    {
        var (rounds, programs) = ProgramsArgument.Parse(args, defaultCount: 10);
        var times = programs.ToDictionary(p => p, _ => new List<double>());
        for (int round = 0; round < rounds + 1; round++)
        {
            foreach (BenchProgram program in programs)
            {
                double ms = FirstFrame(program);
                // The first round only brings the files into the disk cache.
                if (round > 0)
                    times[program].Add(ms);
            }
        }
        double emptyMedian = Stats.Median(times[programs[^1]]);
        Console.WriteLine($"Process start to the first presented frame, {rounds} rounds (ms)");
        foreach (BenchProgram program in programs)
        {
            List<double> t = times[program];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {program.Label,-40} min {t.Min(),6:0} median {Stats.Median(t),6:0}   {Stats.Median(t) / emptyMedian:0.00}x the empty window"));
        }
    }

    private static double FirstFrame(BenchProgram program)
    {
        string folder = Directory.CreateTempSubdirectory("cordon-start-up-").FullName;
        try
        {
            long start = Stopwatch.GetTimestamp();
            Process process = program.Start(folder);
            bool drawn = BenchProgram.WaitForLine(process, BenchProgram.FirstFrameLine);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            BenchProgram.Stop(process);
            if (!drawn)
                throw new InvalidOperationException($"{program.Label} ended before its first frame");
            return ms;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
