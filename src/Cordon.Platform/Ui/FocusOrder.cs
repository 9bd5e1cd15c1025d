namespace Cordon.Platform.Ui;

/// <summary>How the keyboard's focus moves over a layer's controls.</summary>
internal static class FocusOrder
{
    /// <summary>
    /// Reading order: rows from the top, each from the left. A control joins the row of the control above it when its
    /// middle lies above that control's bottom edge; equal places keep the drawing order. A scrolling list takes the
    /// place of its viewport, with its rows in their own reading order inside it, so scrolling never reorders the layer.
    /// </summary>
    public static IReadOnlyList<Node> Reading(IReadOnlyList<Node> controls, Node layer)
    {
        var items = new List<(RectF Place, List<Node> Members)>();
        var lists = new Dictionary<ScrollView, List<Node>>();
        foreach (Node c in controls)
        {
            if (OutermostList(c, layer) is { } view)
            {
                if (!lists.TryGetValue(view, out List<Node>? members))
                {
                    lists[view] = members = [];
                    items.Add((view.Rect, members));
                }
                members.Add(c);
            }
            else
                items.Add((c.Rect, [c]));
        }
        var ordered = new List<Node>(controls.Count);
        foreach (var (_, members) in Rows(items, i => i.Place))
            ordered.AddRange(members.Count == 1 ? members : Rows(members, m => m.Rect));
        return ordered;
    }

    private static ScrollView? OutermostList(Node control, Node layer)
    {
        ScrollView? outermost = null;
        for (Node? n = control.Parent; n != null && !ReferenceEquals(n, layer); n = n.Parent)
            if (n is ScrollView view)
                outermost = view;
        return outermost;
    }

    private static List<T> Rows<T>(IReadOnlyList<T> items, Func<T, RectF> place)
    {
        List<T> byTop = [.. items.OrderBy(i => place(i).Y).ThenBy(i => place(i).X)];
        var ordered = new List<T>(byTop.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            RectF first = place(byTop[start]);
            int end = start + 1;
            while (end < byTop.Count && place(byTop[end]).Y + place(byTop[end]).Height / 2 < first.Bottom)
                end++;
            ordered.AddRange(byTop.Skip(start).Take(end - start).OrderBy(i => place(i).X));
            start = end;
        }
        return ordered;
    }

    /// <summary>
    /// The control an arrow moves to: of those lying beyond the current one in the arrow's direction, the nearest,
    /// counting a step aside (off the current one's row or column) twice as far as a step ahead. Null when none lies there.
    /// </summary>
    public static Node? Nearest(IReadOnlyList<Node> controls, Node from, Key arrow)
    {
        RectF f = from.Rect;
        Node? best = null;
        float bestScore = float.MaxValue;
        foreach (Node c in controls)
        {
            if (ReferenceEquals(c, from))
                continue;
            RectF r = c.Rect;
            (float ahead, float aside) = arrow switch
            {
                Key.Right => (Mid(r.X, r.Width) - Mid(f.X, f.Width), Gap(r.Y, r.Bottom, f.Y, f.Bottom)),
                Key.Left => (Mid(f.X, f.Width) - Mid(r.X, r.Width), Gap(r.Y, r.Bottom, f.Y, f.Bottom)),
                Key.Down => (Mid(r.Y, r.Height) - Mid(f.Y, f.Height), Gap(r.X, r.Right, f.X, f.Right)),
                Key.Up => (Mid(f.Y, f.Height) - Mid(r.Y, r.Height), Gap(r.X, r.Right, f.X, f.Right)),
                _ => (0f, 0f),
            };
            if (ahead < 1)
                continue;
            float score = ahead + 2 * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private static float Mid(float start, float length) => start + length / 2;

    /// <summary>The distance between two spans of an axis; 0 when they overlap.</summary>
    private static float Gap(float a0, float a1, float b0, float b1) => Math.Max(0, Math.Max(a0 - b1, b0 - a1));
}
