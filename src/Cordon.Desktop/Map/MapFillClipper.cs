using System.Numerics;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Map;

/// <summary>
/// Cuts triangles by a straight line on the CPU, for the part of a region an overlay's fill shows. It gives the
/// picture a scissor would, without a scissor's batch flush, and keeps each triangle's winding.
/// </summary>
public static class MapFillClipper
{
    /// <summary>
    /// The part of the triangle on the kept side of the line <c>x = cut</c> (<paramref name="alongX"/>) or
    /// <c>y = cut</c>, as 0, 1 or 2 triangles written to <paramref name="output"/>; returns the vertex count (0, 3 or 6).
    /// </summary>
    /// <param name="keepGreater">Keep the side whose coordinate is at least <paramref name="cut"/>.</param>
    public static int Clip(Vector2 a, Vector2 b, Vector2 c, float cut, bool alongX, bool keepGreater, Span<Vector2> output)
    {
        Span<Vector2> input = [a, b, c];
        Span<Vector2> polygon = stackalloc Vector2[4];
        int n = 0;
        for (int i = 0; i < 3; i++)
        {
            Vector2 p = input[i];
            Vector2 q = input[(i + 1) % 3];
            float vp = alongX ? p.X : p.Y, vq = alongX ? q.X : q.Y;
            bool inP = keepGreater ? vp >= cut : vp <= cut;
            bool inQ = keepGreater ? vq >= cut : vq <= cut;
            if (inP)
                polygon[n++] = p;
            if (inP != inQ)
                polygon[n++] = Vector2.Lerp(p, q, (cut - vp) / (vq - vp));
        }
        if (n < 3)
            return 0;
        output[0] = polygon[0];
        output[1] = polygon[1];
        output[2] = polygon[2];
        if (n == 3)
            return 3;
        output[3] = polygon[0];
        output[4] = polygon[2];
        output[5] = polygon[3];
        return 6;
    }

    /// <summary>
    /// Where an image filled to <paramref name="amount"/> from <paramref name="from"/> is cut, in the image's own
    /// coordinates (width by height from its top-left corner), and which side is kept.
    /// </summary>
    public static (float Cut, bool AlongX, bool KeepGreater) CutOf(FillDirection from, float amount, float width, float height) => from switch
    {
        FillDirection.FromBottom => (height * (1 - amount), false, true),
        FillDirection.FromTop => (height * amount, false, false),
        FillDirection.FromLeft => (width * amount, true, false),
        FillDirection.FromRight => (width * (1 - amount), true, true),
        _ => (0, false, true),
    };
}
