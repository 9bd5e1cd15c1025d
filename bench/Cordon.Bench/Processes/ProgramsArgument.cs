using System.Globalization;

namespace Cordon.Bench.Processes;

/// <summary>
/// The command line of the process benchmarks: an optional count (rounds, or seconds), then any number of
/// <c>--game PATH</c> (a game executable to measure, labelled by its path; the Release build of this tree when none
/// is given). The empty window is always measured beside them.
/// </summary>
internal static class ProgramsArgument
{
    public static (int Count, IReadOnlyList<BenchProgram> Programs) Parse(string[] args, int defaultCount)
    {
        int count = defaultCount;
        var games = new List<BenchProgram>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game" && i + 1 < args.Length)
                games.Add(BenchProgram.Game(Path.GetFullPath(args[++i]), "game " + args[i]));
            else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                count = n;
            else
                throw new ArgumentException($"Unknown argument '{args[i]}': expected a number or --game PATH");
        }
        if (games.Count == 0)
            games.Add(BenchProgram.Game());
        return (count, [.. games, BenchProgram.EmptyWindow()]);
    }
}
