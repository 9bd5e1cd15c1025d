using System.Globalization;
using System.Text;
using ScottPlot;

namespace Cordon.Balance;

/// <summary>What a run leaves on disk: the table, a CSV of every game and a chart per difficulty.</summary>
public static class BalanceFiles
{
    public static void WriteCsv(string path, IEnumerable<GameRecord> records)
    {
        var b = new StringBuilder("difficulty,player,seed,status,end_day,minutes,alive_share,coins_left,coin_limited_share\n");
        foreach (GameRecord r in records)
            b.AppendLine(string.Join(',', r.Difficulty, '"' + r.Player + '"', r.Seed, r.Status, r.EndDay,
                F(r.Minutes), F(r.AliveShare), F(r.CoinsLeft), F(r.CoinLimitedShare)));
        File.WriteAllText(path, b.ToString());
    }

    private static string F(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// One chart per difficulty: the world's healthy-and-recovered share by day, median line and 10–90 % band per
    /// player. A game that ended keeps its last share for the days after it (a lost game stays low, a won one stays).
    /// </summary>
    public static IReadOnlyList<string> WriteCharts(string folder, IReadOnlyList<GameRecord> records)
    {
        var written = new List<string>();
        foreach (var byDifficulty in records.GroupBy(r => r.Difficulty))
        {
            var plot = new Plot();
            int lastDay = byDifficulty.Max(r => r.HealthyShareByDay.Count);
            int colour = 0;
            foreach (var byPlayer in byDifficulty.GroupBy(r => r.Player).OrderBy(g => PlayerList.Names.ToList().IndexOf(g.Key)))
            {
                double[] days = [.. Enumerable.Range(1, lastDay).Select(d => (double)d)];
                var bands = days.Select(d => SummaryOfDay(byPlayer, (int)d)).ToArray();
                Color c = Colors.Category10[colour++ % 10];
                var fill = plot.Add.FillY(days, [.. bands.Select(b => b.P10)], [.. bands.Select(b => b.P90)]);
                fill.FillColor = c.WithAlpha(0.18);
                fill.LineWidth = 0;
                var line = plot.Add.ScatterLine(days, [.. bands.Select(b => b.P50)]);
                line.Color = c;
                line.LineWidth = 2;
                line.LegendText = byPlayer.Key;
            }
            plot.Title($"{byDifficulty.Key}: world healthy and recovered share (median, 10–90 %)");
            plot.XLabel("game day");
            plot.YLabel("% of the world");
            plot.Axes.SetLimitsY(50, 100);
            plot.ShowLegend(Alignment.LowerLeft);
            string path = Path.Combine(folder, $"healthy-share-{byDifficulty.Key.ToString().ToLowerInvariant()}.png");
            plot.SavePng(path, 1000, 560);
            written.Add(path);
        }
        return written;
    }

    private static (double P10, double P50, double P90) SummaryOfDay(IEnumerable<GameRecord> games, int day) =>
        BalanceSummary.Percentiles(games.Where(g => g.HealthyShareByDay.Count > 0)
            .Select(g => g.HealthyShareByDay[Math.Min(day, g.HealthyShareByDay.Count) - 1]));
}
