using System.Text;
using Cordon.Desktop.Rendering.Text;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Layout;

/// <summary>
/// Looks at every label showing in a tree, laid out with the shipped font exactly as the renderer lays it out, and
/// lists what a player would call a fault: text that does not fit its box, a word broken between two letters, text
/// shrunk below 70 % of its size, a character the font lacks, text that sticks out of its window or is cut off by
/// the side of a scrolling list, and text drawn over an icon, a button it is not on, or another label of the same
/// window. Windows are the nodes directly under the root and under its layers of panels, dialogs and
/// notices: a dialog laid over a panel covers it, it does not collide with it; so does a cover laid over part of a
/// window (a plain, nearly opaque picture that takes the pointer), which hides what it covers.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The smallest size a label may be drawn at, as a fraction of the size it was made with.</summary>
    public const float SmallestReadable = 0.7f;

    private const float Slack = 0.5f;

    /// <summary>A picture fainter than this is a wash of colour behind what is written over it, not an icon beside it.</summary>
    private const float FaintestIcon = 0.2f;

    private static readonly string[] Layers = ["Panels", "Dialogs", "Notices"];

    public static readonly FontMetrics Metrics = FontMetrics.Read(FontFiles.Load(FontFiles.DefaultFolder), new GlyphSet());

    private sealed record Ink(Node Node, Node Window, Node? Clipper, RectF Box, RectF Clip, string Text)
    {
        public int Order { get; init; }
    }

    /// <summary>One line per fault, naming the node by its path; empty when every label showing is laid out well.</summary>
    public static List<string> Faults(Node root)
    {
        var faults = new List<string>();
        var texts = new List<Ink>();
        var icons = new List<Ink>();
        var covers = new List<Ink>();
        int order = 0;
        foreach (Node node in root.SelfAndDescendants())
        {
            order++;
            if (!node.ActiveInHierarchy || node.AlphaInHierarchy <= 0.01f)
                continue;
            if (node is Label { Text.Length: > 0 } label && label.Color.A > 0)
                texts.AddRange(CheckLabel(label, root, faults).Select(ink => ink with { Order = order }));
            else if (node is Button button && button.Rect.Width > 0)
                icons.Add(Place(button, root, button.Rect, "") with { Order = order });
            else if (node is Image { Picture: null, BlocksPointer: true } cover && cover.Color.A >= 0.8f)
                covers.Add(Place(cover, root, cover.Rect, "") with { Order = order });
            else if (node is Image { Picture: not null } image && image.Color.A > FaintestIcon && image.Rect.Width > 0 && !IsMapArea(image, root))
                icons.Add(Place(image, root, image.Rect, "") with { Order = order });
        }
        // What a cover laid over part of a window hides is out of play until the cover goes.
        texts.RemoveAll(ink => covers.Any(c => c.Window == ink.Window && c.Order > ink.Order && Contains(c.Box, ink.Box)));
        icons.RemoveAll(ink => covers.Any(c => c.Window == ink.Window && c.Order > ink.Order && Contains(c.Box, ink.Box)));

        foreach (Ink ink in texts)
        {
            RectF window = ink.Window.Rect;
            bool across = ink.Box.X < window.X - Slack || ink.Box.Right > window.Right + Slack;
            bool down = ink.Clipper == null && (ink.Box.Y < window.Y - Slack || ink.Box.Bottom > window.Bottom + Slack);
            if (ink.Window != ink.Node && (across || down))
                faults.Add($"{Path(ink.Node, root)}: \"{ink.Text}\" sticks out of its window {ink.Window.Name}");
            else if (ink.Clipper != null && (ink.Box.X < ink.Clip.X - Slack || ink.Box.Right > ink.Clip.Right + Slack))
                faults.Add($"{Path(ink.Node, root)}: \"{ink.Text}\" is cut off at the side of {ink.Clipper.Name}");
        }

        for (int i = 0; i < texts.Count; i++)
        {
            Ink a = texts[i];
            foreach (Ink icon in icons)
                if (icon.Window == a.Window && !IsAncestor(icon.Node, a.Node) && !Contains(icon.Node.Rect, a.Node.Rect) && Overlap(a, icon))
                    faults.Add($"{Path(a.Node, root)}: \"{a.Text}\" runs over the {(icon.Node is Button ? "button" : "icon")} {Path(icon.Node, root)}");
            for (int j = i + 1; j < texts.Count; j++)
            {
                Ink b = texts[j];
                if (a.Node != b.Node && a.Window == b.Window && !IsShadow(a, b) && Overlap(a, b))
                    faults.Add($"{Path(a.Node, root)}: \"{a.Text}\" runs into {Path(b.Node, root)} \"{b.Text}\"");
            }
        }
        return [.. faults.Distinct()];
    }

    /// <summary>The faults of a tree as one message, or an empty string.</summary>
    public static string Report(Node root, string where)
    {
        List<string> faults = Faults(root);
        return faults.Count == 0 ? "" : $"{where}:\n  " + string.Join("\n  ", faults);
    }

    private static IEnumerable<Ink> CheckLabel(Label label, Node root, List<string> faults)
    {
        TextLayout layout = TextLayouter.Layout(Metrics, label);
        string path = Path(label, root);
        if (!layout.Fits)
            faults.Add($"{path}: \"{label.Text}\" at {layout.FontSize:0.#} px needs {layout.Width:0.#} x {layout.Height:0.#} " +
                $"({layout.LineCount} lines) in {label.Rect.Width:0.#} x {label.Rect.Height:0.#}");
        if (layout.BrokeWord)
            faults.Add($"{path}: \"{label.Text}\" breaks a word in the middle ({Lines(layout)}) in {label.Rect.Width:0.#} px");
        if (layout.FontSize < layout.RequestedFontSize * SmallestReadable - 0.01f)
            faults.Add($"{path}: \"{label.Text}\" is shrunk from {layout.RequestedFontSize:0.#} to {layout.FontSize:0.#} px");
        foreach (Rune rune in label.Text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !Metrics.Set.Contains(rune.Value))
                faults.Add($"{path}: \"{label.Text}\" has U+{rune.Value:X4}, which the font lacks");

        float top = layout.Top(label.Align, label.Rect.Y, label.Rect.Height);
        for (int line = 0; line < layout.LineCount; line++)
        {
            float width = layout.LineWidth(line);
            if (width <= 0)
                continue;
            var box = new RectF(layout.LineLeft(line, label.Align, label.Rect.X, label.Rect.Width), top + line * layout.LinePitch,
                width, layout.FontSize);
            yield return Place(label, root, box, label.Text);
        }
    }

    /// <summary>The map's regions are pictures the sector names are written over, not icons beside them.</summary>
    private static bool IsMapArea(Image image, Node root)
    {
        for (Node? n = image; n?.Parent != null; n = n.Parent)
            if (n.Parent is { Name: "Map" } map && map.Parent == root && n.Name is "Land" or "Red" or "Highlights" or "Edges")
                return true;
        return false;
    }

    /// <summary>A label drawn a pixel or two off its twin, in a darker colour, to lift it off the map.</summary>
    private static bool IsShadow(Ink a, Ink b) =>
        a.Text == b.Text && MathF.Abs(a.Node.Rect.X - b.Node.Rect.X) <= 3 && MathF.Abs(a.Node.Rect.Y - b.Node.Rect.Y) <= 3;

    private static string Lines(TextLayout layout) =>
        string.Join(" / ", Enumerable.Range(0, layout.LineCount).Select(i => layout.LineText(i).ToString()));

    private static Ink Place(Node node, Node root, RectF box, string text)
    {
        Node window = node;
        while (window.Parent != null && window.Parent != root && !(Layers.Contains(window.Parent.Name) && window.Parent.Parent == root))
            window = window.Parent;
        Node? clipper = null;
        var clip = new RectF(-1e6f, -1e6f, 2e6f, 2e6f);
        for (Node? n = node.Parent; n != null; n = n.Parent)
            if (n.ClipChildren)
            {
                clipper ??= n;
                clip = Intersect(clip, n.Rect);
            }
        return new Ink(node, window, clipper, box, clip, text);
    }

    /// <summary>Two things overlap where both are drawn: inside the same scrolling list they move together, so their
    /// whole boxes count; otherwise only what each list lets show.</summary>
    private static bool Overlap(Ink a, Ink b)
    {
        RectF ra = a.Box, rb = b.Box;
        if (a.Clipper != b.Clipper)
        {
            ra = Intersect(ra, a.Clip);
            rb = Intersect(rb, b.Clip);
        }
        RectF both = Intersect(ra, rb);
        return both.Width > Slack && both.Height > Slack;
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static bool IsAncestor(Node ancestor, Node node)
    {
        for (Node? n = node.Parent; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    private static string Path(Node node, Node root) => node.Parent == null || node.Parent == root ? node.Name : $"{Path(node.Parent, root)}/{node.Name}";
}
