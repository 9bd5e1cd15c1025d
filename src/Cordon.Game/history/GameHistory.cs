using Cordon.Game.Persistence;

namespace Cordon.Game.History;

/// <summary>
/// The story of one game: a sample of every game day and the events as they happened, with the player's totals. It
/// stays small however long the game runs: the last <see cref="DailyDays"/> days keep one sample each; before them
/// one sample (the last) stands for each stretch of days, beside the very first day, a week at first, twice as long whenever there would be more
/// than <see cref="MaxOlderSamples"/> of them; only the last <see cref="MaxEvents"/> events are kept, while the
/// totals count all of them.
/// </summary>
public sealed class GameHistory
{
    public const int DailyDays = 365;
    public const int MaxOlderSamples = 520;
    public const int FirstStretchDays = 7;
    public const int MaxEvents = 2000;

    private GameHistorySave _record = new();

    /// <summary>A day or an event was recorded, or the whole history was replaced.</summary>
    public event Action? Changed;

    /// <summary>The samples, oldest first, each a different day.</summary>
    public IReadOnlyList<HistoryDay> Days => _record._days;

    /// <summary>The events in the order they happened.</summary>
    public IReadOnlyList<HistoryEvent> Events => _record._events;

    public int MeasuresSwitchedOn => _record._measuresSwitchedOn;

    public int Deliveries => _record._deliveries;

    public int ResearchCompleted => _record._researchCompleted;

    public double CoinsSpent => _record._coinsSpent;

    /// <summary>The record the history file holds; the history itself, not a copy.</summary>
    public GameHistorySave Record => _record;

    /// <summary>Records a day's sample; a second sample of the same day replaces the first.</summary>
    public void RecordDay(HistoryDay day)
    {
        ArgumentNullException.ThrowIfNull(day);
        List<HistoryDay> days = _record._days;
        while (days.Count > 0 && days[^1]._day >= day._day)
            days.RemoveAt(days.Count - 1);
        days.Add(day);
        Thin(days);
        Changed?.Invoke();
    }

    public void RecordEvent(HistoryEvent happened)
    {
        ArgumentNullException.ThrowIfNull(happened);
        switch (happened._kind)
        {
            case HistoryEventKind.MeasureOn:
                _record._measuresSwitchedOn++;
                break;
            case HistoryEventKind.Delivery:
                _record._deliveries++;
                break;
            case HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine:
                _record._researchCompleted++;
                break;
        }
        _record._events.Add(happened);
        if (_record._events.Count > MaxEvents)
            _record._events.RemoveRange(0, _record._events.Count - MaxEvents);
        Changed?.Invoke();
    }

    public void AddCoinsSpent(double coins)
    {
        if (coins > 0 && double.IsFinite(coins))
            _record._coinsSpent += coins;
    }

    /// <summary>
    /// Takes over a saved history for a world at <paramref name="currentDay"/>: what the file holds beyond that day
    /// belongs to a later save the world was not taken from (a world restored from the player's copy), and is dropped.
    /// </summary>
    public void Restore(GameHistorySave saved, int currentDay)
    {
        ArgumentNullException.ThrowIfNull(saved);
        saved._days.RemoveAll(d => d._day > currentDay);
        saved._events.RemoveAll(e => e._day > currentDay);
        _record = saved;
        Thin(_record._days);
        Changed?.Invoke();
    }

    /// <summary>Forgets everything: a new game.</summary>
    public void Clear()
    {
        _record = new GameHistorySave();
        Changed?.Invoke();
    }

    /// <summary>The sample of <paramref name="day"/>, or of the nearest recorded day before it; null before the first.</summary>
    public HistoryDay? SampleAt(int day)
    {
        List<HistoryDay> days = _record._days;
        int lo = 0, hi = days.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (days[mid]._day <= day)
            {
                found = mid;
                lo = mid + 1;
            }
            else
                hi = mid - 1;
        }
        return found < 0 ? null : days[found];
    }

    /// <summary>The stretch older samples stand for: a week, doubled until they fit.</summary>
    public static int StretchDays(int olderSpanDays)
    {
        int stretch = FirstStretchDays;
        while (olderSpanDays / stretch >= MaxOlderSamples)
            stretch *= 2;
        return stretch;
    }

    private static void Thin(List<HistoryDay> days)
    {
        if (days.Count == 0)
            return;
        int lastDay = days[^1]._day;
        int dailyFrom = lastDay - DailyDays + 1;
        int older = days.FindIndex(d => d._day >= dailyFrom);
        if (older < 0)
            older = days.Count;
        if (older <= 1)
            return;
        int stretch = StretchDays(dailyFrom - days[0]._day);
        var kept = new List<HistoryDay>(older);
        for (int i = 0; i < older; i++)
        {
            // The first day stays: it holds the world as the game began.
            bool lastOfStretch = i == 0 || i + 1 == older || Stretch(days[i + 1]._day, stretch) != Stretch(days[i]._day, stretch);
            if (lastOfStretch)
                kept.Add(days[i]);
        }
        if (kept.Count == older)
            return;
        days.RemoveRange(0, older);
        days.InsertRange(0, kept);
    }

    private static int Stretch(int day, int stretch) => (int)Math.Floor(day / (double)stretch);
}
