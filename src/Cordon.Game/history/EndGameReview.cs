using Cordon.Game.Persistence;

namespace Cordon.Game.History;

/// <summary>
/// What the end form tells about a game, worked out from its history: the day the world's alive share (healthy and
/// recovered) first fell below each tenth, the sectors that fell first (their own alive share below half), the three
/// events after which the daily trend of the dead or the infected changed the most, and the player's totals.
/// </summary>
public sealed class EndGameReview
{
    /// <summary>Days before and after an event whose daily changes are compared.</summary>
    public const int TrendDays = 3;

    private EndGameReview(IReadOnlyList<(int Tenth, int Day)> crossings, IReadOnlyList<(int Sector, int Day)> fallen,
        IReadOnlyList<HistoryEvent> turningPoints)
    {
        Crossings = crossings;
        FallenSectors = fallen;
        TurningPoints = turningPoints;
    }

    /// <summary>Each tenth the share fell below (90, 80, ...), with the first day it was below it; tenths never crossed are left out.</summary>
    public IReadOnlyList<(int Tenth, int Day)> Crossings { get; }

    /// <summary>The sectors whose alive share fell below half, earliest first, at most three.</summary>
    public IReadOnlyList<(int Sector, int Day)> FallenSectors { get; }

    /// <summary>At most three events, the one that moved the trend most first.</summary>
    public IReadOnlyList<HistoryEvent> TurningPoints { get; }

    public static EndGameReview Of(GameHistory history, int sectorCount)
    {
        ArgumentNullException.ThrowIfNull(history);
        IReadOnlyList<HistoryDay> days = history.Days;
        return new EndGameReview(FindCrossings(days), FindFallen(days, sectorCount), FindTurningPoints(history));
    }

    private static List<(int, int)> FindCrossings(IReadOnlyList<HistoryDay> days)
    {
        var found = new List<(int, int)>();
        if (days.Count == 0)
            return found;
        double everyone = HistoryFigures.Everyone(days[0], HistoryFigures.World);
        for (int tenth = 90; tenth >= 10; tenth -= 10)
            foreach (HistoryDay day in days)
                if (HistoryFigures.AliveShare(day, HistoryFigures.World, everyone) < tenth)
                {
                    found.Add((tenth, day._day));
                    break;
                }
        return found;
    }

    private static List<(int, int)> FindFallen(IReadOnlyList<HistoryDay> days, int sectorCount)
    {
        var fallen = new List<(int Sector, int Day)>();
        if (days.Count == 0)
            return fallen;
        for (int sector = 0; sector < sectorCount; sector++)
        {
            double everyone = HistoryFigures.Everyone(days[0], sector);
            foreach (HistoryDay day in days)
                if (everyone > 0 && HistoryFigures.AliveShare(day, sector, everyone) < 50)
                {
                    fallen.Add((sector, day._day));
                    break;
                }
        }
        return [.. fallen.OrderBy(f => f.Day).ThenBy(f => f.Sector).Take(3)];
    }

    private static List<HistoryEvent> FindTurningPoints(GameHistory history)
    {
        var scored = new List<(HistoryEvent Event, double Score)>();
        foreach (HistoryEvent happened in history.Events)
        {
            double score = Math.Max(TrendChange(history, happened._day, HistorySeries.Dead),
                TrendChange(history, happened._day, HistorySeries.Infected));
            if (score > 0)
                scored.Add((happened, score));
        }
        return [.. scored.OrderByDescending(s => s.Score).ThenBy(s => s.Event._day).Take(3).Select(s => s.Event)];
    }

    /// <summary>How much the world's daily change of a population after the day differs from the change before it.</summary>
    private static double TrendChange(GameHistory history, int day, HistorySeries series)
    {
        if (Daily(history, day - TrendDays, day, series) is not { } before
            || Daily(history, day, day + TrendDays, series) is not { } after)
            return 0;
        return Math.Abs(after - before);
    }

    /// <summary>The average change per day between two recorded days, or null when either is not recorded.</summary>
    private static double? Daily(GameHistory history, int from, int to, HistorySeries series)
    {
        HistoryDay? first = history.SampleAt(from);
        HistoryDay? last = history.SampleAt(to);
        if (first is null || last is null || last._day <= first._day || last._day != to)
            return null;
        return (HistoryFigures.Of(last, series, HistoryFigures.World) - HistoryFigures.Of(first, series, HistoryFigures.World))
            / (last._day - first._day);
    }
}
