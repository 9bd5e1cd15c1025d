using System.Numerics;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Cuts what is drawn to an axis-aligned rectangle on the CPU, so a scrolling list needs no scissor (each scissor
/// change flushes the batch). A triangle keeps the part inside as a convex polygon of up to seven corners whose
/// colours are those of the original triangle at the cut points, so drawing the pieces gives the very pixels a
/// scissor would have kept. A textured quad is cut with its texture coordinates.
/// </summary>
internal static class RectClipper
{
    /// <summary>The most corners a triangle cut by the four sides of a rectangle keeps.</summary>
    public const int MaxPoints = 9;

    /// <summary>
    /// Writes the part of triangle abc inside <paramref name="clip"/> into <paramref name="points"/> and
    /// <paramref name="colors"/> (0 to 1 per channel), in the triangle's winding; returns how many corners it has
    /// (0 when nothing is inside).
    /// </summary>
    public static int ClipTriangle(WindowRect clip, Vector2 a, Vector2 b, Vector2 c, Vector4 ca, Vector4 cb, Vector4 cc,
        Span<Vector2> points, Span<Vector4> colors)
    {
        Span<Vector2> p2 = stackalloc Vector2[MaxPoints];
        Span<Vector4> c2 = stackalloc Vector4[MaxPoints];
        points[0] = a;
        points[1] = b;
        points[2] = c;
        colors[0] = ca;
        colors[1] = cb;
        colors[2] = cc;
        int n = 3;
        n = Side(points, colors, n, p2, c2, 0, clip.X, keepGreater: true);
        n = Side(p2, c2, n, points, colors, 0, clip.Right, keepGreater: false);
        n = Side(points, colors, n, p2, c2, 1, clip.Y, keepGreater: true);
        n = Side(p2, c2, n, points, colors, 1, clip.Bottom, keepGreater: false);
        return n < 3 ? 0 : n;
    }

    /// <summary>
    /// Cuts a quad drawn at <paramref name="dest"/> with texture coordinates from (u0, v0) at its top-left to (u1, v1)
    /// at its bottom-right (either may run backwards, for a flipped picture). False when nothing is left.
    /// </summary>
    public static bool CutQuad(WindowRect clip, ref WindowRect dest, ref float u0, ref float v0, ref float u1, ref float v1)
    {
        float x0 = MathF.Max(dest.X, clip.X), x1 = MathF.Min(dest.Right, clip.Right);
        float y0 = MathF.Max(dest.Y, clip.Y), y1 = MathF.Min(dest.Bottom, clip.Bottom);
        if (x1 <= x0 || y1 <= y0 || dest.Width <= 0 || dest.Height <= 0)
            return false;
        float du = (u1 - u0) / dest.Width, dv = (v1 - v0) / dest.Height;
        float nu0 = u0 + (x0 - dest.X) * du, nu1 = u0 + (x1 - dest.X) * du;
        float nv0 = v0 + (y0 - dest.Y) * dv, nv1 = v0 + (y1 - dest.Y) * dv;
        (u0, u1, v0, v1) = (nu0, nu1, nv0, nv1);
        dest = new WindowRect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>One Sutherland-Hodgman pass against the line x (axis 0) or y (axis 1) = <paramref name="at"/>.</summary>
    private static int Side(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector4> c, int n, Span<Vector2> outP, Span<Vector4> outC,
        int axis, float at, bool keepGreater)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            float vi = axis == 0 ? p[i].X : p[i].Y, vj = axis == 0 ? p[j].X : p[j].Y;
            bool ini = keepGreater ? vi >= at : vi <= at;
            bool inj = keepGreater ? vj >= at : vj <= at;
            if (ini && m < MaxPoints)
            {
                outP[m] = p[i];
                outC[m++] = c[i];
            }
            if (ini != inj && m < MaxPoints)
            {
                float t = (at - vi) / (vj - vi);
                outP[m] = Vector2.Lerp(p[i], p[j], t);
                // The cut point lies exactly on the line, whatever rounding the lerp left.
                if (axis == 0)
                    outP[m].X = at;
                else
                    outP[m].Y = at;
                outC[m++] = Vector4.Lerp(c[i], c[j], t);
            }
        }
        return m;
    }
}
