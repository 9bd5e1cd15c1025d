using Cordon.Game.Persistence;

namespace Cordon.Game.History;

/// <summary>Reading a recorded day.</summary>
public static class HistoryFigures
{
    public const int World = -1;

    /// <summary>People of a population in the world (<paramref name="sector"/> -1) or in a sector.</summary>
    public static double Of(HistoryDay day, HistorySeries series, int sector)
    {
        ArgumentNullException.ThrowIfNull(day);
        List<double> figures = series switch
        {
            HistorySeries.Healthy => day._healthy,
            HistorySeries.Infected => day._infected,
            HistorySeries.Dead => day._dead,
            _ => day._recovered,
        };
        int at = sector + 1;
        return at >= 0 && at < figures.Count ? figures[at] : 0;
    }

    /// <summary>Everyone counted in the world or a sector that day: the four populations together.</summary>
    public static double Everyone(HistoryDay day, int sector) =>
        Of(day, HistorySeries.Healthy, sector) + Of(day, HistorySeries.Infected, sector)
        + Of(day, HistorySeries.Dead, sector) + Of(day, HistorySeries.Recovered, sector);

    /// <summary>Healthy and recovered, in percent of everyone (0 when nobody is counted).</summary>
    public static double AliveShare(HistoryDay day, int sector, double everyone) =>
        everyone > 0 ? (Of(day, HistorySeries.Healthy, sector) + Of(day, HistorySeries.Recovered, sector)) * 100 / everyone : 0;
}
