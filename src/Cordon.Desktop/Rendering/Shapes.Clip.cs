using System.Numerics;
using Cordon.Desktop.Rendering.Atlas;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// The cut of shapes to a clip rectangle (a scrolling list): a shape wholly inside goes to the batch as it is,
/// one wholly outside is skipped, and one across the edge is cut triangle by triangle on the CPU.
/// </summary>
public sealed partial class Shapes
{
    private bool _clipping;
    private WindowRect _clip;

    /// <summary>The rectangle shapes are cut to, in window pixels; null cuts nothing.</summary>
    public WindowRect? ClipRect
    {
        get => _clipping ? _clip : null;
        set
        {
            _clipping = value.HasValue;
            _clip = value.GetValueOrDefault();
        }
    }

    /// <summary>How a box (window pixels) lies against the clip.</summary>
    internal Cover Test(float left, float top, float right, float bottom)
    {
        if (!_clipping)
            return Cover.Inside;
        if (right <= _clip.X || left >= _clip.Right || bottom <= _clip.Y || top >= _clip.Bottom)
            return Cover.Outside;
        return left >= _clip.X && right <= _clip.Right && top >= _clip.Y && bottom <= _clip.Bottom ? Cover.Inside : Cover.Crossing;
    }

    /// <summary>How the points, grown by <paramref name="margin"/> pixels (a fringe), lie against the clip.</summary>
    internal Cover Test(ReadOnlySpan<Vector2> points, float margin)
    {
        if (!_clipping || points.Length == 0)
            return Cover.Inside;
        float l = points[0].X, r = l, t = points[0].Y, b = t;
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 p = points[i];
            l = MathF.Min(l, p.X);
            r = MathF.Max(r, p.X);
            t = MathF.Min(t, p.Y);
            b = MathF.Max(b, p.Y);
        }
        return Test(l - margin, t - margin, r + margin, b + margin);
    }

    internal Cover Test(WindowRect r, float margin) => Test(r.X - margin, r.Y - margin, r.Right + margin, r.Bottom + margin);

    /// <summary>
    /// One triangle with a colour per corner, cut to the clip (call inside a run of quads): each piece goes as a
    /// quad with its last corner doubled, as Raylib sends triangles.
    /// </summary>
    internal void ClippedTriangle(Vector2 a, Vector2 b, Vector2 c, RColor ca, RColor cb, RColor cc)
    {
        Span<Vector2> p = stackalloc Vector2[RectClipper.MaxPoints];
        Span<Vector4> col = stackalloc Vector4[RectClipper.MaxPoints];
        int n = RectClipper.ClipTriangle(_clip, a, b, c, ToVector(ca), ToVector(cb), ToVector(cc), p, col);
        for (int i = 1; i + 1 < n; i++)
        {
            Vertex(p[0], col[0]);
            Vertex(p[i], col[i]);
            Vertex(p[i + 1], col[i + 1]);
            Vertex(p[i + 1], col[i + 1]);
        }
    }

    /// <summary>
    /// A quad with a colour per corner inside a run of quads: as it is when nothing is cut, else as its two
    /// triangles (the split the batch makes of a quad) cut to the clip.
    /// </summary>
    internal void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RColor c0, RColor c1, RColor c2, RColor c3)
    {
        if (_clipping)
        {
            float l = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
            float r = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
            float t = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
            float b = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
            switch (Test(l, t, r, b))
            {
                case Cover.Outside:
                    return;
                case Cover.Crossing:
                    ClippedTriangle(p0, p1, p2, c0, c1, c2);
                    ClippedTriangle(p0, p2, p3, c0, c2, c3);
                    return;
            }
        }
        Vertex(p0, c0);
        Vertex(p1, c1);
        Vertex(p2, c2);
        Vertex(p3, c3);
    }

    /// <summary>
    /// Starts a run of untextured quads: on the atlas's white pixels when there is one, so shapes and icons share a
    /// texture and join into one draw call, else on Raylib's plain white texture (not whatever a text left bound).
    /// </summary>
    internal void BeginQuads()
    {
        if (Atlas is { HasWhite: true } atlas)
        {
            Rlgl.SetTexture(atlas.TextureId);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.TexCoord2f(ShapeAtlas.WhiteU, atlas.WhiteV);
            return;
        }
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    internal static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Vertex(Vector2 p, Vector4 c)
    {
        Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0, 255);

    private static Vector4 ToVector(RColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
