/*
 * Turns a chart's points, given as fractions of the node's box, into window pixels and joins them
 * with straight segments.
 */
using System.Numerics;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering;

public sealed partial class UiRenderer
{
    /// <summary>A chart line: one segment between each pair of neighbouring points, in the node's rectangle.</summary>
    private void DrawPolyline(Polyline line, WindowRect screen, float alpha)
    {
        IReadOnlyList<Vec2> points = line.Points;
        if (points.Count == 0)
            return;
        Raylib_cs.Color color = ToRaylib(line.Color, alpha);
        float thickness = MathF.Max(1, line.Thickness * _t.Scale);
        Vector2 previous = At(points[0], screen);
        // One point has no neighbour to join, so it becomes a dot with the line thickness as its
        // radius.
        if (points.Count == 1)
        {
            _shapes.Circle(previous, thickness, color);
            return;
        }
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 next = At(points[i], screen);
            _shapes.Line(previous, next, thickness, color);
            previous = next;
        }
    }

    /// <summary>
    /// Y is flipped because window y grows downward: (0, 0) is the box's bottom left and (1, 1) its
    /// top right. Nothing is clamped.
    /// </summary>
    private static Vector2 At(Vec2 fraction, WindowRect screen) =>
        new(screen.X + fraction.X * screen.Width, screen.Y + (1 - fraction.Y) * screen.Height);
}
