/*
 * Builds the test a loaded history must pass before the recorder restores it: null means
 * acceptable, otherwise the text names the first problem found.
 */
using Cordon.Game.Persistence;

namespace Cordon.Game.History;

/// <summary>What a history file may hold: days in order with a figure for the world and every sector, finite counts, a bounded size.</summary>
public static class HistoryCheck
{
    public static Func<GameHistorySave, string?> ImpossibleValue(int sectorCount) => saved => Find(saved, sectorCount);

    private static string? Find(GameHistorySave saved, int sectorCount)
    {
        // Allows 887 samples. The 2 covers what thinning may keep beyond its limit: the very first
        // day, and one more stretch when the older days start partway through one.
        if (saved._days.Count > GameHistory.DailyDays + GameHistory.MaxOlderSamples + 2)
            return $"{saved._days.Count} recorded days";
        if (saved._events.Count > GameHistory.MaxEvents)
            return $"{saved._events.Count} events";
        // Lets any first day pass the order test; after it days must strictly rise, which
        // SampleAt's binary search relies on.
        int previous = int.MinValue;
        foreach (HistoryDay day in saved._days)
        {
            if (day._day < 0 || day._day <= previous)
                return $"day {day._day} after day {previous}";
            previous = day._day;
            // Each list holds the world first, then every sector, so 12 sectors need 13 figures.
            foreach (List<double> figures in (List<double>[])[day._healthy, day._infected, day._dead, day._recovered])
                if (figures.Count != sectorCount + 1 || figures.Exists(v => !double.IsFinite(v) || v < 0))
                    return $"the figures of day {day._day}";
        }
        foreach (HistoryEvent e in saved._events)
            if (e._day < 0 || e._sector < -1 || e._sector >= sectorCount || !double.IsFinite(e._amount))
                return $"an event of day {e._day}";
        if (saved._measuresSwitchedOn < 0 || saved._deliveries < 0 || saved._researchCompleted < 0
            || !double.IsFinite(saved._coinsSpent) || saved._coinsSpent < 0)
            return "the totals";
        return null;
    }
}
