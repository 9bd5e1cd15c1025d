/*
 * Draws a HistoryChart from crafted days in a bare UiRoot, without a running game. One test moves
 * the pointer over the plot and reads the sample and text of the day cursor; the other reads the
 * end points of the lines and the place of the threshold. Positions are worked out from the plot's
 * own rectangle, so they don't depend on its margins.
 */
using Cordon.Game.History;
using Cordon.Game.Persistence;
using Cordon.Platform.Ui;
using Xunit;
using static Cordon.Game.Tests.History.HistoryFixtures;

namespace Cordon.Game.Tests.History;

public sealed class HistoryChartTests
{
    /// <summary>
    /// The chart looks its words up by index in this list, so the positions matter; the unused ones
    /// are left empty.
    /// </summary>
    private static readonly string[] Texts = [.. Enumerable.Range(0, 31).Select(i => i switch
    {
        4 => "Healthy", 5 => "Infected", 6 => "Dead", 7 => "Recovered", 9 => "Day", _ => "",
    })];

    [Fact]
    public void The_day_cursor_under_the_pointer_shows_the_figures_recorded_for_that_day()
    {
        var history = new GameHistory();
        for (int d = 1; d <= 11; d++)
            history.RecordDay(Day(d, 2_000_000 - d * 1000, d * 700, d * 300.4, 0));
        history.RecordDay(Day(12, 1_234_567, 89_012, 345, 6));
        var ui = new UiRoot();
        var box = ui.Root.Add(new Node("Box"));
        box.At(100, 100, 420, 260);
        var chart = new HistoryChart(box, history, () => Texts);
        chart.Show(HistoryFigures.World, 60);
        RectF plot = ui.Get<Node>("Box/Chart/Plot").Rect;

        // Twelve days span eleven equal steps from the left edge to the right, so 5/11 of the
        // width falls on day 1 + 5 = 6.
        ui.PointerMove(new Vec2(plot.X + plot.Width * 5 / 11f, plot.Y + plot.Height / 2));
        Assert.Equal(6, chart.CursorSample?._day);
        Assert.Same(history.SampleAt(6), chart.CursorSample);

        // One unit inside the right edge is nearest to day 12, whose large figures also show the
        // grouping of thousands by spaces.
        ui.PointerMove(new Vec2(plot.X + plot.Width - 1, plot.Y + 10));
        Assert.Equal("Day 12\nHealthy: 1 234 567\nInfected: 89 012\nDead: 345\nRecovered: 6", chart.CursorText);
        Assert.True(ui.Get<Label>("Box/Chart/Plot/CursorTxt").ActiveInHierarchy);

        ui.PointerMove(new Vec2(10, 10));
        Assert.Null(chart.CursorSample);
        Assert.False(ui.Get<Node>("Box/Chart/Plot/Cursor").Active);
    }

    [Fact]
    public void Each_line_ends_at_the_last_days_share_and_the_threshold_lies_at_the_required_share()
    {
        var history = new GameHistory();
        history.RecordDay(Day(1, 100));
        history.RecordDay(Day(2, 50, 25, 20, 5));
        var ui = new UiRoot();
        var chart = new HistoryChart(ui.Root, history, () => Texts);
        chart.Show(HistoryFigures.World, 70);

        string[] lines = ["Healthy", "Infected", "Dead", "Recovered", "Alive"];
        // Both days add up to 100 people, so each share is the figure over 100; Alive is healthy
        // plus recovered, 50 + 5 = 55.
        Assert.Equal([new Vec2(1, 0.5f), new Vec2(1, 0.25f), new Vec2(1, 0.2f), new Vec2(1, 0.05f), new Vec2(1, 0.55f)],
            lines.Select(line => ui.Get<Polyline>("Chart/Plot/" + line).Points[^1]));
        // The required 70 percent gives an anchor of 1 - 0.7 = 0.3, whereas the points above hold
        // the share itself.
        Assert.Equal(new Vec2(0, 0.3f), ui.Get<Image>("Chart/Plot/Threshold").AnchorMin);
    }
}
