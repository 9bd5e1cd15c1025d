/*
 * Checks how GameHistory limits what it keeps and whether its record survives saving. Days are
 * thinned out with age while recent ones stay complete, and events are dropped from the oldest end
 * while running totals go on counting. The last test passes the record through SaveSerializer and
 * then through HistoryCheck, which judges it against a number of sectors.
 */
using Cordon.Game.History;
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;
using Xunit;
using static Cordon.Game.Tests.History.HistoryFixtures;

namespace Cordon.Game.Tests.History;

public sealed class GameHistoryTests
{
    [Fact]
    public void A_very_long_game_keeps_the_last_year_day_by_day_and_a_bounded_coarser_past()
    {
        var history = new GameHistory();
        const int days = 100_000;
        for (int d = 1; d <= days; d++)
            history.RecordDay(Day(d, days - d, d));

        IReadOnlyList<HistoryDay> kept = history.Days;
        Assert.InRange(kept.Count, GameHistory.DailyDays, GameHistory.DailyDays + GameHistory.MaxOlderSamples + 2);
        Assert.Equal(Enumerable.Range(days - GameHistory.DailyDays + 1, GameHistory.DailyDays), kept.TakeLast(GameHistory.DailyDays).Select(d => d._day));
        Assert.True(kept.Zip(kept.Skip(1)).All(p => p.First._day < p.Second._day), "the days are out of order");
        // The very first day survives the thinning with its own figure, 1 infected.
        Assert.Equal((1, 1.0), (kept[0]._day, kept[0]._infected[0]));
        // The gap between the first and second samples is left out, since the first day is kept
        // apart from the regular spacing.
        int largestGap = kept.Skip(1).Zip(kept.Skip(2)).Max(p => p.Second._day - p.First._day);
        // The upper bound is twice the spacing that would spread the whole game evenly over
        // MaxOlderSamples.
        Assert.InRange(largestGap, GameHistory.FirstStretchDays, 2 * (days / GameHistory.MaxOlderSamples));
        Assert.InRange(new SaveSerializer().Serialize(history.Record).Length, 1, 400_000);
    }

    [Fact]
    public void Events_beyond_the_limit_let_the_oldest_go_while_the_totals_count_them_all()
    {
        var history = new GameHistory();
        for (int i = 0; i < GameHistory.MaxEvents + 10; i++)
            history.RecordEvent(new HistoryEvent { _day = i, _kind = HistoryEventKind.Delivery, _sector = 0 });

        Assert.Equal(GameHistory.MaxEvents, history.Events.Count);
        // Events carry days 0 to MaxEvents + 9, so dropping the ten oldest leaves day 10 in front.
        Assert.Equal(10, history.Events[0]._day);
        Assert.Equal(GameHistory.MaxEvents + 10, history.Deliveries);
    }

    [Fact]
    public void A_saved_history_reads_back_whole_and_a_file_naming_another_record_is_refused()
    {
        var history = new GameHistory();
        history.RecordDay(Day(3, 90, 5, 3, 2));
        history.RecordEvent(new HistoryEvent { _day = 3, _kind = HistoryEventKind.MeasureOn, _sector = 0, _subject = 2 });
        history.AddCoinsSpent(125.5);
        var serializer = new SaveSerializer();

        var read = Assert.IsType<GameHistorySave>(serializer.Deserialize(serializer.Serialize(history.Record)));

        Assert.Equal((3, 5.0, 2.0), (read._days[0]._day, read._days[0]._infected[1], read._days[0]._recovered[0]));
        Assert.Equal((HistoryEventKind.MeasureOn, 2, 1, 125.5), (read._events[0]._kind, read._events[0]._subject, read._measuresSwitchedOn, read._coinsSpent));
        // Null means nothing impossible was found. The recorded day has entries for the world and
        // one sector, so it fits a count of 1 and is refused for 2.
        Assert.Null(HistoryCheck.ImpossibleValue(1)(read));
        Assert.NotNull(HistoryCheck.ImpossibleValue(2)(read));
    }
}
