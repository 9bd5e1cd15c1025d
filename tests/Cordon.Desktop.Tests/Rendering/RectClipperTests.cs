using System.Numerics;
using Cordon.Desktop.Rendering;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class RectClipperTests
{
    private static readonly WindowRect Clip = new(10, 10, 20, 20);
    private static readonly Vector4 Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    private static float Area(ReadOnlySpan<Vector2> points) => MathF.Abs(Shapes.SignedArea(points)) / 2;

    [Theory]
    // Wholly inside: kept as it is.
    [InlineData(12, 12, 12, 28, 28, 28, 128)]
    // Wholly outside, beside the clip: nothing.
    [InlineData(40, 0, 40, 20, 60, 20, 0)]
    // A right triangle with its corner at the clip's top-left, legs of 40: the clip keeps the square's part under
    // the diagonal x + y = 50, which is the whole 20x20 square.
    [InlineData(10, 10, 10, 50, 50, 10, 400)]
    // Legs of 30 from (0, 0): the part of the square under x + y = 30 is the triangle (10,10) (20,10) (10,20).
    [InlineData(0, 0, 0, 30, 30, 0, 50)]
    // Across all four sides: a triangle far larger than the clip keeps the whole square.
    [InlineData(-100, -100, -100, 300, 300, -100, 400)]
    public void A_cut_triangle_keeps_the_area_it_shares_with_the_clip_and_its_winding(float ax, float ay, float bx, float by, float cx, float cy, float area)
    {
        Span<Vector2> p = stackalloc Vector2[RectClipper.MaxPoints];
        Span<Vector4> c = stackalloc Vector4[RectClipper.MaxPoints];
        Vector2 a = new(ax, ay), b = new(bx, by), d = new(cx, cy);
        int n = RectClipper.ClipTriangle(Clip, a, b, d, Red, Red, Red, p, c);

        Assert.Equal(area, n == 0 ? 0 : Area(p[..n]), 0.01f);
        Span<Vector2> original = [a, b, d];
        for (int i = 0; i < n; i++)
        {
            Assert.InRange(p[i].X, Clip.X, Clip.Right);
            Assert.InRange(p[i].Y, Clip.Y, Clip.Bottom);
        }
        if (n > 0)
            Assert.Equal(MathF.Sign(Shapes.SignedArea(original)), MathF.Sign(Shapes.SignedArea(p[..n])));
    }

    [Fact]
    public void Corners_made_by_the_cut_take_the_colour_the_triangle_has_there()
    {
        Span<Vector2> p = stackalloc Vector2[RectClipper.MaxPoints];
        Span<Vector4> c = stackalloc Vector4[RectClipper.MaxPoints];
        // Red on the left, blue at x = 30: the clip's right side at x = 30 cuts nothing, its left side at x = 10
        // cuts where the colour is a quarter of the way.
        int n = RectClipper.ClipTriangle(Clip, new(0, 20), new(40, 30), new(40, 10), Red, Blue, Blue, p, c);

        Assert.True(n >= 3);
        for (int i = 0; i < n; i++)
        {
            float t = p[i].X / 40;
            Assert.Equal(1 - t, c[i].X, 0.001f);
            Assert.Equal(t, c[i].Z, 0.001f);
        }
    }

    [Theory]
    // A glyph's quad half over the clip's bottom: the top half stays with the top half of its source.
    [InlineData(12, 20, 8, 20, 100, 50, 108, 70, 12, 20, 8, 10, 100, 50, 108, 60)]
    // The atlas's quads run their texture upside down (v falls as y grows): the cut follows.
    [InlineData(5, 12, 10, 10, 0, 1, 0.5f, 0.5f, 10, 12, 5, 10, 0.25f, 1, 0.5f, 0.5f)]
    public void A_cut_quad_keeps_its_texture_where_it_was(float x, float y, float w, float h, float u0, float v0, float u1, float v1,
        float ex, float ey, float ew, float eh, float eu0, float ev0, float eu1, float ev1)
    {
        var dest = new WindowRect(x, y, w, h);
        Assert.True(RectClipper.CutQuad(Clip, ref dest, ref u0, ref v0, ref u1, ref v1));

        Assert.Equal(new WindowRect(ex, ey, ew, eh), dest);
        Assert.Equal([eu0, ev0, eu1, ev1], new[] { u0, v0, u1, v1 });
    }

    [Fact]
    public void A_quad_outside_the_clip_is_left_out()
    {
        var dest = new WindowRect(31, 0, 5, 50);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        Assert.False(RectClipper.CutQuad(Clip, ref dest, ref u0, ref v0, ref u1, ref v1));
    }
}
