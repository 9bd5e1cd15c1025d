using System.Numerics;
using Cordon.Desktop.Rendering.Atlas;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Filled shapes in window pixels, built as convex outlines in reusable buffers (no allocation per frame).
/// A partial fill cuts the outline by a straight line on the CPU instead of clipping with a scissor, so it
/// costs no batch flush. Outlines go counter-clockwise on screen: Raylib culls the other winding.
/// Curved outlines get a one-pixel fringe that fades to transparent, so corners and circles are smooth without
/// multisampling (which doubles the cost of a frame in software rendering). With an <see cref="Atlas"/>, whole
/// rounded rectangles and circles take their curved parts from it as single textured quads.
/// </summary>
public sealed partial class Shapes
{
    private const int MaxCornerSegments = 10;

    private const int MaxCircleSegments = 64;
    private const float Feather = 1f;

    private readonly Vector2[] _outline = new Vector2[MaxCircleSegments + 8];
    private readonly Vector2[] _clipped = new Vector2[MaxCircleSegments + 16];

    /// <summary>Where whole rounded rectangles and circles are kept once drawn; null draws them point by point.</summary>
    internal ShapeAtlas? Atlas { get; set; }

    /// <summary>
    /// Whether rounded boxes take their corners from the atlas. Off: at some window sizes (a canvas scaled by a
    /// fraction such as 0.965) a column of pixels stays open between a right-hand corner and the box's straight
    /// part; until that is mended, boxes are drawn whole, as they were before the atlas.
    /// </summary>
    internal static bool RoundedCornersFromAtlas { get; set; }

    public void Rect(WindowRect r, RColor color)
    {
        if (r.IsEmpty || color.A == 0)
            return;
        if (_clipping)
        {
            r = r.Intersect(_clip);
            if (r.IsEmpty)
                return;
        }
        if (Atlas is { HasWhite: true })
        {
            BeginQuads();
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(r.X, r.Y);
            Rlgl.Vertex2f(r.X, r.Bottom);
            Rlgl.Vertex2f(r.Right, r.Bottom);
            Rlgl.Vertex2f(r.Right, r.Y);
            EndQuads();
            return;
        }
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
        if (amount >= 1 && Atlas != null && RoundedCornersFromAtlas && RoundedFromAtlas(Atlas, r, radius, color))
            return;
        int count = RoundedOutline(r, radius, _outline);
        ReadOnlySpan<Vector2> points = _outline.AsSpan(0, count);
        if (amount < 1)
            points = _clipped.AsSpan(0, ClipOutline(points, r, amount, from, _clipped));
        FanAndFringe(points, color);
    }

    public void Circle(Vector2 centre, float radius, RColor color)
    {
        if (radius <= 0 || color.A == 0)
            return;
        if (Atlas != null && CircleFromAtlas(Atlas, centre, radius, color))
            return;
        int segments = Math.Clamp((int)MathF.Ceiling(radius * 1.2f), 12, MaxCircleSegments);
        for (int i = 0; i < segments; i++)
        {
            // Decreasing angles go counter-clockwise on a y-down screen.
            float a = -2 * MathF.PI * i / segments;
            _outline[i] = new Vector2(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius);
        }
        FanAndFringe(_outline.AsSpan(0, segments), color);
    }

    public void Ring(Vector2 centre, float inner, float outer, RColor color)
    {
        if (outer <= inner || color.A == 0)
            return;
        int segments = Segments(outer) * 4;
        switch (Test(centre.X - outer, centre.Y - outer, centre.X + outer, centre.Y + outer))
        {
            case Cover.Outside:
                return;
            case Cover.Inside:
                Raylib.DrawRing(centre, inner, outer, 0, 360, segments, color);
                return;
        }
        // The quads Raylib's ring is made of, cut to the clip.
        BeginQuads();
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2 * MathF.PI * i / segments, a1 = 2 * MathF.PI * (i + 1) / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner, color, color, color, color);
        }
        EndQuads();
    }

    /// <summary>A straight stroke with square ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, RColor color)
    {
        Vector2 d = b - a;
        if (color.A == 0 || thickness <= 0 || d.LengthSquared() < 1e-6f)
            return;
        Vector2 side = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (thickness / 2);
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = a + side;
        quad[1] = b + side;
        quad[2] = b - side;
        quad[3] = a - side;
        Convex(quad, color);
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
        FanAndFringe(points, color);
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

    /// <summary>A convex counter-clockwise outline filled, with its fringe: as it is, skipped, or cut to the clip.</summary>
    private void FanAndFringe(ReadOnlySpan<Vector2> points, RColor color)
    {
        if (points.Length < 3)
            return;
        switch (Test(points, Feather + 0.01f))
        {
            case Cover.Outside:
                return;
            case Cover.Inside:
                Fan(points, color);
                Fringe(points, color);
                return;
        }
        RColor clear = new(color.R, color.G, color.B, (byte)0);
        BeginQuads();
        for (int i = 1; i + 1 < points.Length; i++)
            ClippedTriangle(points[0], points[i], points[i + 1], color, color, color);
        int n = points.Length;
        Vector2 first = Outward(points, 0);
        Vector2 outA = first;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % n];
            Vector2 outB = i == n - 1 ? first : Outward(points, i + 1);
            Quad(b, a, a + outA, b + outB, color, color, clear, clear);
            outA = outB;
        }
        EndQuads();
    }

    private unsafe void Fan(ReadOnlySpan<Vector2> points, RColor color)
    {
        if (Atlas is { HasWhite: true })
        {
            // The quads Raylib's fan is made of, on the atlas's white.
            BeginQuads();
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int i = 1; i + 1 < points.Length; i++)
            {
                Rlgl.Vertex2f(points[0].X, points[0].Y);
                Rlgl.Vertex2f(points[i].X, points[i].Y);
                Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
                Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            }
            EndQuads();
            return;
        }
        fixed (Vector2* p = points)
            Raylib.DrawTriangleFan(p, points.Length, color);
    }

    /// <summary>
    /// A band one pixel wide around a convex counter-clockwise outline, from the shape's colour to transparent.
    /// Each vertex moves out along the mean of its two edge normals.
    /// </summary>
    private void Fringe(ReadOnlySpan<Vector2> points, RColor color)
    {
        int n = points.Length;
        // Quads sample the bound texture: bind the plain white one, or a fringe right after a text samples the font.
        BeginQuads();
        Vector2 first = Outward(points, 0);
        Vector2 outA = first;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % n];
            Vector2 outB = i == n - 1 ? first : Outward(points, i + 1);
            // Inner edge b-a in the colour, outer edge in transparent: this order faces the screen for a
            // counter-clockwise outline, the one Raylib does not cull.
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Rlgl.Vertex2f(a.X + outA.X, a.Y + outA.Y);
            Rlgl.Vertex2f(b.X + outB.X, b.Y + outB.Y);
            outA = outB;
        }
        EndQuads();
    }

    private static Vector2 Outward(ReadOnlySpan<Vector2> p, int i)
    {
        int n = p.Length;
        return Outward(p[i] - p[(i + n - 1) % n], p[(i + 1) % n] - p[i]);
    }

    /// <summary>The fringe's step out at a vertex between the edges <paramref name="e0"/> (in) and <paramref name="e1"/> (out).</summary>
    private static Vector2 Outward(Vector2 e0, Vector2 e1)
    {
        // Going counter-clockwise on a y-down screen the outside is on the left: an edge (x, y) turns to (-y, x).
        Vector2 n0 = e0.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-e0.Y, e0.X)) : Vector2.Zero;
        Vector2 n1 = e1.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-e1.Y, e1.X)) : Vector2.Zero;
        Vector2 sum = n0 + n1;
        return sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) * Feather : Vector2.Zero;
    }

    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 1.5f), 3, MaxCornerSegments);

    /// <summary>Twice the signed area in y-down coordinates: positive for a clockwise outline on screen.</summary>
    internal static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            sum += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return sum;
    }

    /// <summary>Writes the outline of a rounded rectangle into <paramref name="into"/>; returns the number of points.</summary>
    internal static int RoundedOutline(WindowRect r, float radius, Span<Vector2> into)
    {
        int segments = Segments(radius);
        int n = 0;
        // Corners in counter-clockwise screen order: top-left, bottom-left, bottom-right, top-right;
        // each arc sweeps a quarter turn with the angle decreasing (y points down).
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 c = CornerCentre(r.X, r.Y, r.Right, r.Bottom, radius, corner);
            for (int s = 0; s <= segments; s++)
                into[n++] = ArcPoint(c, radius, corner, s, segments);
        }
        return n;
    }

    /// <summary>The centre of the arc of a corner (0 top-left, 1 bottom-left, 2 bottom-right, 3 top-right).</summary>
    private static Vector2 CornerCentre(float left, float top, float right, float bottom, float radius, int corner) =>
        new(corner is 0 or 1 ? left + radius : right - radius, corner is 0 or 3 ? top + radius : bottom - radius);

    private static Vector2 ArcPoint(Vector2 centre, float radius, int corner, int step, int segments)
    {
        float a = MathF.PI * (1.5f - 0.5f * corner) - MathF.PI / 2 * step / segments;
        return new Vector2(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius);
    }

    /// <summary>Keeps the part of a convex outline on the filled side of the cut line (one Sutherland-Hodgman pass).</summary>
    internal static int ClipOutline(ReadOnlySpan<Vector2> points, WindowRect r, float amount, FillDirection from, Span<Vector2> into)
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
            if (ina && n < into.Length)
                into[n++] = a;
            if (ina != inb && n < into.Length)
            {
                float t = (cut - va) / (vb - va);
                into[n++] = Vector2.Lerp(a, b, t);
            }
        }
        return n;
    }
}
