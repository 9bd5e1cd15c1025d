/*
 * Condenses game records into one row per difficulty and player, then prints the rows as a
 * Markdown table. Of groups the records and takes percentiles or medians of most figures, but a
 * plain mean of the coin-limited share. Table sorts the rows itself, so callers may pass them in
 * any order.
 */
using System.Globalization;
using System.Text;
using Cordon.Game.Lifecycle;

namespace Cordon.Balance;

/// <summary>One row of the table: a difficulty and a player over all their seeds.</summary>
public sealed record BalanceSummary(GAME_DIFFICULTY Difficulty, string Player, int Games, int Won, int Lost,
    (double P10, double P50, double P90) EndDay, (double P10, double P50, double P90) Minutes,
    double AliveShare, double CoinsLeft, double CoinLimitedShare)
{
    public double WinRate => Games == 0 ? 0 : (double)Won / Games;

    /// <summary>
    /// Win and loss rates need not add up to 1: a game stopped by the day limit is neither won nor
    /// lost, yet counts in Games.
    /// </summary>
    public double LossRate => Games == 0 ? 0 : (double)Lost / Games;

    public static IReadOnlyList<BalanceSummary> Of(IEnumerable<GameRecord> records) =>
        [.. records.GroupBy(r => (r.Difficulty, r.Player)).Select(g => new BalanceSummary(g.Key.Difficulty, g.Key.Player, g.Count(),
            g.Count(r => r.Won), g.Count(r => r.Status == GAME_STATUS.GAME_OVER),
            Percentiles(g.Select(r => (double)r.EndDay)), Percentiles(g.Select(r => r.Minutes)),
            Median(g.Select(r => r.AliveShare)), Median(g.Select(r => r.CoinsLeft)), g.Average(r => r.CoinLimitedShare)))];

    /// <summary>The 10th, 50th and 90th percentiles (nearest rank).</summary>
    public static (double, double, double) Percentiles(IEnumerable<double> values)
    {
        double[] v = [.. values.Order()];
        // Rank is the share times the count, rounded up, less one for the index. With 6 values,
        // 0.1 gives index 0, 0.5 gives 2 and 0.9 gives 5. No values give 0 rather than an error.
        double At(double p) => v.Length == 0 ? 0 : v[Math.Clamp((int)Math.Ceiling(p * v.Length) - 1, 0, v.Length - 1)];
        return (At(0.1), At(0.5), At(0.9));
    }

    /// <summary>
    /// An even count yields the lower of the two middle values, not their mean.
    /// </summary>
    public static double Median(IEnumerable<double> values) => Percentiles(values).Item2;

    /// <summary>The table as Markdown, one block per difficulty.</summary>
    public static string Table(IReadOnlyList<BalanceSummary> rows)
    {
        var b = new StringBuilder();
        b.AppendLine("| difficulty | player | games | won | lost | end day (10–50–90 %) | minutes (10–50–90 %) | alive at end | coins left | coins the limit |");
        b.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        // Players follow the order of PlayerList.Names; a name missing there gets -1 and comes
        // first.
        foreach (BalanceSummary r in rows.OrderBy(r => r.Difficulty).ThenBy(r => PlayerList.Names.ToList().IndexOf(r.Player)))
        {
            b.AppendLine(CultureInfo.InvariantCulture, $"| {r.Difficulty} | {r.Player} | {r.Games} | {r.WinRate:P0} | {r.LossRate:P0} | " +
                $"{r.EndDay.P10:0}–{r.EndDay.P50:0}–{r.EndDay.P90:0} | {r.Minutes.P10:0}–{r.Minutes.P50:0}–{r.Minutes.P90:0} | " +
                $"{r.AliveShare:0.0} % | {Coins(r.CoinsLeft)} | {r.CoinLimitedShare:P0} |");
        }
        return b.ToString();
    }

    /// <summary>
    /// Arms are tried from the largest down, so 12,400,000 prints as "12 M" and 999,999 stays in
    /// full.
    /// </summary>
    private static string Coins(double coins) => coins switch
    {
        >= 1e9 => (coins / 1e9).ToString("0.0", CultureInfo.InvariantCulture) + " B",
        >= 1e6 => (coins / 1e6).ToString("0", CultureInfo.InvariantCulture) + " M",
        _ => coins.ToString("0", CultureInfo.InvariantCulture),
    };
}
