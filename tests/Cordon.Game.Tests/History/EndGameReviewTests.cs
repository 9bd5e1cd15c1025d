/*
 * Checks what EndGameReview.Of derives from a hand-made history of one sector. The first test
 * follows the share of people alive down through the tenths, and the second ranks events by how
 * the daily deaths changed after them. Both fill a GameHistory day by day in rising order and only
 * then ask for the review.
 */
using Cordon.Game.History;
using Cordon.Game.Persistence;
using Xunit;
using static Cordon.Game.Tests.History.HistoryFixtures;

namespace Cordon.Game.Tests.History;

public sealed class EndGameReviewTests
{
    [Fact]
    public void The_alive_share_crossing_each_tenth_is_the_first_day_below_it()
    {
        var history = new GameHistory();
        // 100 people: the alive share (healthy + recovered) is 100, 95, 85, 85, 62, 40, then back up to 45.
        (int Day, double Healthy, double Recovered, double Dead)[] days =
            [(1, 100, 0, 0), (2, 90, 5, 5), (3, 80, 5, 15), (4, 80, 5, 15), (5, 50, 12, 38), (6, 30, 10, 60), (7, 30, 15, 55)];
        foreach (var (day, healthy, recovered, dead) in days)
            history.RecordDay(Day(day, healthy, 0, dead, recovered));

        EndGameReview review = EndGameReview.Of(history, 1);

        // Day 3 has 85, below 90; day 5 has 62, below 80 and 70 at once; day 6 has 40, below 60
        // and 50 but not below 40. The rise to 45 adds nothing.
        Assert.Equal([(90, 3), (80, 5), (70, 5), (60, 6), (50, 6)], review.Crossings);
        Assert.Equal([(0, 6)], review.FallenSectors);
    }

    [Fact]
    public void The_turning_points_are_the_events_after_which_the_daily_dead_changed_most()
    {
        var history = new GameHistory();
        // The dead rise by 1 a day until day 10, by 10 a day after it, and by 2 a day after day 20.
        double dead = 0;
        for (int d = 1; d <= 30; d++)
        {
            history.RecordDay(Day(d, 10_000 - dead, 0, dead));
            // The increase is added after recording, so it shows from the next day: day 10 records
            // 9 dead and day 11 records 19.
            dead += d < 10 ? 1 : d < 20 ? 10 : 2;
        }
        history.RecordEvent(new HistoryEvent { _day = 5, _kind = HistoryEventKind.MeasureOn, _sector = 0 });
        history.RecordEvent(new HistoryEvent { _day = 10, _kind = HistoryEventKind.Outbreak, _sector = 0 });
        history.RecordEvent(new HistoryEvent { _day = 20, _kind = HistoryEventKind.Delivery, _sector = 0 });

        IReadOnlyList<HistoryEvent> points = EndGameReview.Of(history, 1).TurningPoints;

        // The event on day 5 is left out because deaths rise by 1 a day both before and after it.
        Assert.Equal([10, 20], points.Select(p => p._day));
    }
}
