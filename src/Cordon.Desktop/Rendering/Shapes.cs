using System.Numerics;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Filled shapes in window pixels, built as convex outlines in reusable buffers (no allocation per frame).
/// A partial fill cuts the outline by a straight line on the CPU instead of clipping with a scissor, so it
/// costs no batch flush. Outlines go counter-clockwise on screen: Raylib culls the other winding.
/// </summary>
public sealed class Shapes
{
    private const int MaxCornerSegments = 10;

    private readonly Vector2[] _outline = new Vector2[4 * (MaxCornerSegments + 1) + 4];
    private readonly Vector2[] _clipped = new Vector2[4 * (MaxCornerSegments + 1) + 8];

    public void Rect(WindowRect r, RColor color)
    {
        if (!r.IsEmpty && color.A > 0)
            Raylib.DrawRectangleRec(r.ToRaylib(), color);
    }

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> window pixels.</summary>
    public void Rounded(WindowRect r, float radius, RColor color) => Rounded(r, radius, color, 1, FillDirection.None);

    /// <summary>The part <paramref name="amount"/> (0 to 1) of a rounded rectangle, measured from the side <paramref name="from"/> names.</summary>
    public void Rounded(WindowRect r, float radius, RColor color, float amount, FillDirection from)
    {
        if (r.IsEmpty || color.A == 0)
            return;
        amount = Math.Clamp(amount, 0, 1);
        if (from == FillDirection.None)
            amount = 1;
        if (amount <= 0)
            return;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        if (radius < 0.75f)
        {
            Rect(Cut(r, amount, from), color);
            return;
        }
        int count = RoundedOutline(r, radius);
        ReadOnlySpan<Vector2> points = _outline.AsSpan(0, count);
        if (amount < 1)
            points = ClipOutline(points, r, amount, from);
        Fan(points, color);
    }

    public void Circle(Vector2 centre, float radius, RColor color)
    {
        if (radius > 0 && color.A > 0)
            Raylib.DrawCircleV(centre, radius, color);
    }

    public void Ring(Vector2 centre, float inner, float outer, RColor color)
    {
        if (outer > inner && color.A > 0)
            Raylib.DrawRing(centre, inner, outer, 0, 360, Segments(outer) * 4, color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, RColor color)
    {
        if (color.A > 0)
            Raylib.DrawLineEx(a, b, thickness, color);
    }

    /// <summary>A convex polygon given in either winding.</summary>
    public void Convex(ReadOnlySpan<Vector2> points, RColor color)
    {
        if (points.Length < 3 || color.A == 0)
            return;
        if (SignedArea(points) > 0)
        {
            // Clockwise on screen: reverse into the scratch buffer.
            int n = Math.Min(points.Length, _clipped.Length);
            for (int i = 0; i < n; i++)
                _clipped[i] = points[n - 1 - i];
            points = _clipped.AsSpan(0, n);
        }
        Fan(points, color);
    }

    /// <summary>The rectangle cut down to <paramref name="amount"/> from the side <paramref name="from"/> names.</summary>
    public static WindowRect Cut(WindowRect r, float amount, FillDirection from) => from switch
    {
        FillDirection.FromBottom => new WindowRect(r.X, r.Bottom - r.Height * amount, r.Width, r.Height * amount),
        FillDirection.FromTop => new WindowRect(r.X, r.Y, r.Width, r.Height * amount),
        FillDirection.FromLeft => new WindowRect(r.X, r.Y, r.Width * amount, r.Height),
        FillDirection.FromRight => new WindowRect(r.Right - r.Width * amount, r.Y, r.Width * amount, r.Height),
        _ => r,
    };

    private static unsafe void Fan(ReadOnlySpan<Vector2> points, RColor color)
    {
        if (points.Length < 3)
            return;
        fixed (Vector2* p = points)
            Raylib.DrawTriangleFan(p, points.Length, color);
    }

    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 2.5f), 2, MaxCornerSegments);

    /// <summary>Twice the signed area in y-down coordinates: positive for a clockwise outline on screen.</summary>
    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            sum += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return sum;
    }

    private int RoundedOutline(WindowRect r, float radius)
    {
        int segments = Segments(radius);
        int n = 0;
        // Corners in counter-clockwise screen order: top-left, bottom-left, bottom-right, top-right;
        // each arc sweeps a quarter turn with the angle decreasing (y points down).
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 1 ? r.X + radius : r.Right - radius;
            float cy = corner is 0 or 3 ? r.Y + radius : r.Bottom - radius;
            float start = MathF.PI * (1.5f - 0.5f * corner);
            for (int s = 0; s <= segments; s++)
            {
                float a = start - MathF.PI / 2 * s / segments;
                _outline[n++] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            }
        }
        return n;
    }

    /// <summary>Keeps the part of a convex outline on the filled side of the cut line (one Sutherland-Hodgman pass).</summary>
    private ReadOnlySpan<Vector2> ClipOutline(ReadOnlySpan<Vector2> points, WindowRect r, float amount, FillDirection from)
    {
        bool alongX = from is FillDirection.FromLeft or FillDirection.FromRight;
        bool keepAbove = from is FillDirection.FromBottom or FillDirection.FromRight;
        float cut = from switch
        {
            FillDirection.FromBottom => r.Bottom - r.Height * amount,
            FillDirection.FromTop => r.Y + r.Height * amount,
            FillDirection.FromLeft => r.X + r.Width * amount,
            _ => r.Right - r.Width * amount,
        };
        int n = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            float va = alongX ? a.X : a.Y, vb = alongX ? b.X : b.Y;
            bool ina = keepAbove ? va >= cut : va <= cut;
            bool inb = keepAbove ? vb >= cut : vb <= cut;
            if (ina)
                _clipped[n++] = a;
            if (ina != inb && n < _clipped.Length)
            {
                float t = (cut - va) / (vb - va);
                _clipped[n++] = Vector2.Lerp(a, b, t);
            }
        }
        return _clipped.AsSpan(0, n);
    }
}
