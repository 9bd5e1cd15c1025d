/*
 * Draws the recorded populations of the world or one sector as lines, with a victory threshold and
 * a day cursor. Show stores the sector and the threshold, then calls Redraw, which rebuilds the
 * lines from the history's samples and places the threshold's caption. The probe's pointer events
 * lead to PointAt, which picks the nearest recorded day, and on to ShowCursor, which fills and
 * places the figures using the caption position Redraw left behind. Nothing here listens to the
 * history, so new samples appear only after Show or Redraw is called.
 */
using System.Globalization;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.History;

/// <summary>
/// The four populations of the world or of one sector over the recorded days, as lines in shares of everyone counted,
/// with the alive share (healthy and recovered) beside the victory threshold it must hold, and a day cursor that
/// follows the pointer and shows that day's recorded figures.
/// </summary>
public sealed class HistoryChart
{
    private const float CursorWidth = 236;
    private const float CursorHeight = 98;

    /// <summary>
    /// Indexed by the HistorySeries value, as are _lines and the population names in the texts, so
    /// a change of order must be made in all of them.
    /// </summary>
    private static readonly Color[] SeriesColors = [MainScreenTheme.Healthy, MainScreenTheme.Infected, MainScreenTheme.Victims, MainScreenTheme.Recovered];
    private static readonly Color AliveColor = MainScreenTheme.Text.WithAlpha(0.8f);

    private readonly GameHistory _history;
    private readonly Node _plot;
    private readonly Polyline[] _lines = new Polyline[4];
    private readonly Polyline _alive;
    private readonly Image _threshold;
    private readonly Label _thresholdTxt;
    private readonly Image _cursor;
    private readonly Label _cursorTxt;
    private readonly Image _cursorBack;
    private readonly Label _emptyTxt;
    /// <summary>
    /// Asked again at each redraw and cursor move, so captions follow what it returns then. The
    /// array needs at least 11 entries: 4 to 7 name the populations, 8 the threshold, 9 the day,
    /// and 10 is shown while no day is recorded.
    /// </summary>
    private readonly Func<string[]> _texts;
    private float _required;
    /// <summary>
    /// Top edge of the threshold's caption, in plot pixels from the top. Redraw sets it and
    /// ShowCursor reads it to keep the figures off the caption.
    /// </summary>
    private float _thresholdTop;

    public HistoryChart(Node parent, GameHistory history, Func<string[]> texts)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _history = history ?? throw new ArgumentNullException(nameof(history));
        _texts = texts ?? throw new ArgumentNullException(nameof(texts));
        var frame = parent.Add(new Node("Chart"));
        frame.Stretch();
        frame.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        _plot = frame.Add(new ChartProbe("Plot"));
        _plot.Stretch(10, 10, 10, 10);
        ((ChartProbe)_plot).PointedAt += p => PointAt(p.X);
        ((ChartProbe)_plot).Left += HideCursor;
        _threshold = _plot.Add(new Image("Threshold") { Color = MainScreenTheme.Coins.WithAlpha(0.8f) });
        _thresholdTxt = _plot.Add(new Label("ThresholdTxt") { FontSize = MainScreenTheme.BodySize - 3, Color = MainScreenTheme.Coins, Align = TextAlign.Right });
        for (int i = 0; i < 4; i++)
        {
            _lines[i] = _plot.Add(new Polyline(((HistorySeries)i).ToString()) { Color = SeriesColors[i], Thickness = 2 });
            _lines[i].Stretch();
        }
        _alive = _plot.Add(new Polyline("Alive") { Color = AliveColor, Thickness = 1 });
        _alive.Stretch();
        _cursor = _plot.Add(new Image("Cursor") { Color = MainScreenTheme.Text.WithAlpha(0.6f) });
        _cursor.Active = false;
        _cursorBack = _plot.Add(new Image("CursorBack") { Color = MainScreenTheme.Card.WithAlpha(0.92f), CornerRadius = 6 });
        _cursorBack.Active = false;
        _cursorTxt = _plot.Add(new Label("CursorTxt") { FontSize = MainScreenTheme.BodySize - 3, Color = MainScreenTheme.Text, Align = TextAlign.Left, Wrap = true });
        _cursorTxt.At(4, 2, 230, 96);
        _cursorTxt.Active = false;
        _emptyTxt = _plot.Add(new Label("EmptyTxt") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Align = TextAlign.Center });
        _emptyTxt.Stretch();
    }

    /// <summary>The world (-1) or the sector shown.</summary>
    public int Sector { get; private set; } = HistoryFigures.World;

    /// <summary>The recorded day under the cursor, or null while the pointer is elsewhere.</summary>
    public HistoryDay? CursorSample { get; private set; }

    /// <summary>The cursor's text: the day and its four figures as recorded.</summary>
    public string CursorText => _cursorTxt.Text;

    /// <summary>Draws the lines of the world (-1) or a sector, with the threshold at <paramref name="required"/> percent.</summary>
    public void Show(int sector, float required)
    {
        Sector = sector;
        _required = required;
        Redraw();
    }

    public void Redraw()
    {
        IReadOnlyList<HistoryDay> days = _history.Days;
        string[] texts = _texts();
        _emptyTxt.Text = texts[10];
        _emptyTxt.Active = days.Count == 0;
        // Turned over because positions count down from the plot's top: 60 percent gives y = 0.4,
        // and values outside 0 to 100 stay on the edge.
        float y = 1 - Math.Clamp(_required / 100, 0, 1);
        float height = _plot.Rect.Height;
        _threshold.AnchorMin = new Vec2(0, y);
        _threshold.AnchorMax = new Vec2(1, y);
        _threshold.OffsetMin = new Vec2(0, -1);
        _threshold.OffsetMax = new Vec2(0, 1);
        _thresholdTxt.AnchorMin = new Vec2(0, y);
        _thresholdTxt.AnchorMax = new Vec2(1, y);
        // The caption sits above the line, unless the line is within 24 pixels of the top, where
        // it goes below. In a plot 300 high, 95 percent puts the line at 15, so the caption spans
        // 17 to 37.
        _thresholdTxt.OffsetMin = new Vec2(0, height * y > 24 ? -22 : 2);
        _thresholdTxt.OffsetMax = new Vec2(-4, height * y > 24 ? -2 : 22);
        _thresholdTop = height * y + (height * y > 24 ? -22 : 2);
        _thresholdTxt.Text = texts[8] + " " + _required.ToString(CultureInfo.InvariantCulture) + "%";
        if (days.Count == 0)
        {
            foreach (Polyline line in _lines)
                line.SetPoints([]);
            _alive.SetPoints([]);
            // The cursor must go too, since ShowCursor reads the first and last recorded days and
            // would fail on an empty list.
            HideCursor();
            return;
        }
        double everyone = Everyone(days);
        int first = days[0]._day, last = days[^1]._day;
        var points = new Vec2[days.Count];
        for (int s = 0; s < 4; s++)
        {
            for (int i = 0; i < days.Count; i++)
                points[i] = new Vec2(X(days[i]._day, first, last), (float)(HistoryFigures.Of(days[i], (HistorySeries)s, Sector) / everyone));
            _lines[s].SetPoints(points);
        }
        for (int i = 0; i < days.Count; i++)
            points[i] = new Vec2(X(days[i]._day, first, last), (float)(HistoryFigures.AliveShare(days[i], Sector, everyone) / 100));
        _alive.SetPoints(points);
        // The cursor keeps its sample, but its place and figures are worked out again, as the
        // range of days, the sector or the threshold may have changed.
        if (CursorSample is { } shown)
            ShowCursor(shown);
    }

    /// <summary>Moves the cursor to the recorded day under canvas x.</summary>
    public void PointAt(float canvasX)
    {
        IReadOnlyList<HistoryDay> days = _history.Days;
        if (days.Count == 0)
            return;
        RectF r = _plot.Rect;
        // A plot without width counts as its left edge, which avoids a division by zero.
        float t = r.Width > 0 ? Math.Clamp((canvasX - r.X) / r.Width, 0, 1) : 0;
        int first = days[0]._day, last = days[^1]._day;
        int day = first + (int)MathF.Round(t * (last - first));
        // Recorded days can have gaps once older ones are thinned, so the day under the pointer
        // may have no sample. On a tie the earlier day wins: with samples at 7 and 13, day 10
        // shows 7.
        HistoryDay nearest = days[0];
        foreach (HistoryDay d in days)
            if (Math.Abs(d._day - day) < Math.Abs(nearest._day - day))
                nearest = d;
        ShowCursor(nearest);
    }

    private void ShowCursor(HistoryDay sample)
    {
        IReadOnlyList<HistoryDay> days = _history.Days;
        CursorSample = sample;
        float x = X(sample._day, days[0]._day, days[^1]._day);
        _cursor.AnchorMin = new Vec2(x, 0);
        _cursor.AnchorMax = new Vec2(x, 1);
        _cursor.OffsetMin = new Vec2(-1, 0);
        _cursor.OffsetMax = new Vec2(1, 0);
        _cursor.Active = true;
        string[] texts = _texts();
        _cursorTxt.Text = CursorLines(texts, sample, Sector);
        // The box goes right of the cursor until it would cross the plot's edge, then left of it.
        // At width 500 the switch comes past 260: a cursor at 450 puts the box at 212.
        float left = x * _plot.Rect.Width > _plot.Rect.Width - CursorWidth - 4 ? x * _plot.Rect.Width - CursorWidth - 2 : x * _plot.Rect.Width + 6;
        // The figures sit in the top corner, or in the bottom one when the threshold's caption is up there.
        float top = _thresholdTop < CursorHeight + 4 ? Math.Max(2, _plot.Rect.Height - CursorHeight - 2) : 2;
        _cursorTxt.At(Math.Max(2, left) + 6, top + 2, CursorWidth - 10, CursorHeight - 6);
        _cursorTxt.Active = true;
        _cursorBack.At(Math.Max(2, left), top, CursorWidth, CursorHeight);
        _cursorBack.Active = true;
    }

    /// <summary>"Day 12", then each population with its recorded count.</summary>
    public static string CursorLines(string[] texts, HistoryDay sample, int sector)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(sample);
        var lines = new List<string> { texts[9] + " " + sample._day.ToString(CultureInfo.InvariantCulture) };
        for (int s = 0; s < 4; s++)
            lines.Add(texts[4 + s] + ": " + Count(HistoryFigures.Of(sample, (HistorySeries)s, sector)));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The format groups digits by threes, so 1234567 reads "1 234 567"; Trim removes the spaces
    /// left by empty groups. Anything below 1 is written "0" directly, because # prints nothing for
    /// zero.
    /// </summary>
    private static string Count(double people) =>
        people >= 1 ? Math.Round(people, MidpointRounding.ToEven).ToString("### ### ### ###", CultureInfo.InvariantCulture).Trim() : "0";

    private void HideCursor()
    {
        CursorSample = null;
        _cursor.Active = false;
        _cursorTxt.Active = false;
        _cursorBack.Active = false;
    }

    /// <summary>
    /// The largest total over the recorded days, used as one scale for all days so the lines stay
    /// comparable. It falls back to 1 when nobody is counted, so the shares become 0 instead of
    /// NaN.
    /// </summary>
    private double Everyone(IReadOnlyList<HistoryDay> days)
    {
        double most = 0;
        foreach (HistoryDay d in days)
            most = Math.Max(most, HistoryFigures.Everyone(d, Sector));
        return most > 0 ? most : 1;
    }

    /// <summary>
    /// Runs from 0 at the first recorded day to 1 at the last; a lone day sits in the middle.
    /// </summary>
    private static float X(int day, int first, int last) => last > first ? (day - first) / (float)(last - first) : 0.5f;
}
