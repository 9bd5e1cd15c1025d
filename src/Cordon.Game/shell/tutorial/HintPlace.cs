using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>Where a hint object lies on the canvas: over a control of the game, found each time it is placed.</summary>
public static class HintPlace
{
    /// <summary>The rectangle of a node while it is shown, else nothing.</summary>
    public static RectF? Of(Node? node) => node is { } n && n.ActiveInHierarchy && n.Rect.Width > 0 ? n.Rect : null;

    /// <summary>The smallest rectangle around the shown ones of <paramref name="nodes"/>.</summary>
    public static RectF? Around(params Node?[] nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        RectF? all = null;
        foreach (Node? node in nodes)
        {
            if (Of(node) is not { } r)
                continue;
            all = all is { } a
                ? Span(Math.Min(a.X, r.X), Math.Min(a.Y, r.Y), Math.Max(a.Right, r.Right), Math.Max(a.Bottom, r.Bottom))
                : r;
        }
        return all;
    }

    /// <summary>A rectangle from its corners.</summary>
    public static RectF Span(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>Places <paramref name="node"/> over <paramref name="place"/>, grown by <paramref name="margin"/> on every side.</summary>
    public static void Put(Node node, RectF place, float margin)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.At(place.X - margin, place.Y - margin, place.Width + 2 * margin, place.Height + 2 * margin);
    }
}
