/*
 * Finds the median of the start-up timings from a sorted copy.
 */
namespace Cordon.Bench.Processes;

internal static class Stats
{
    public static double Median(IReadOnlyCollection<double> values)
    {
        double[] sorted = [.. values.Order()];
        // Empty input gives 0; 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
