/*
 * Checks the outlines of rounded boxes and their partial fills by geometry alone, without a
 * window. RoundedOutline writes points into a caller's span and returns their count, and
 * ClipOutline cuts those points to a share of the box. Area shows how much is covered, and the
 * sign of SignedArea shows the winding.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class ShapesTests
{
    private static readonly WindowRect Box = new(100, 50, 200, 80);

    /// <summary>
    /// SignedArea gives twice the area, hence the halving.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> points) => MathF.Abs(Shapes.SignedArea(points)) / 2;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(10)]
    [InlineData(40)]
    public void A_rounded_outline_faces_the_screen_and_covers_the_box_less_its_corners(float radius)
    {
        Span<Vector2> outline = stackalloc Vector2[64];
        int n = Shapes.RoundedOutline(Box, radius, outline);
        var points = outline[..n];

        // Raylib culls clockwise triangles: a clockwise outline would draw nothing, silently.
        Assert.True(Shapes.SignedArea(points) < 0, "the outline runs clockwise on screen");
        // Four corner squares of side r lose all but a full circle, (4 - π)r² in total: radius 40
        // leaves about 14627 of 16000. Straight segments cut slightly inside the arcs, so 1% is
        // allowed.
        float expected = Box.Width * Box.Height - (4 - MathF.PI) * radius * radius;
        Assert.Equal(expected, Area(points), expected * 0.01f);
        foreach (var p in points)
            Assert.True(p.X >= Box.X - 0.01f && p.X <= Box.Right + 0.01f && p.Y >= Box.Y - 0.01f && p.Y <= Box.Bottom + 0.01f);
    }

    [Theory]
    [InlineData(FillDirection.FromBottom, 0.3f)]
    [InlineData(FillDirection.FromTop, 0.3f)]
    [InlineData(FillDirection.FromLeft, 0.75f)]
    [InlineData(FillDirection.FromRight, 0.1f)]
    [InlineData(FillDirection.FromBottom, 1f)]
    public void A_partial_fill_keeps_that_share_of_the_shape_on_the_named_side(FillDirection from, float amount)
    {
        Span<Vector2> outline = stackalloc Vector2[64];
        // Larger than the outline's buffer, because a cut adds points where it crosses the edge.
        Span<Vector2> clipped = stackalloc Vector2[80];
        // With a radius this small the box is nearly a plain rectangle, so the share of its area
        // equals the amount: 0.3 keeps 4800 of 16000.
        int n = Shapes.RoundedOutline(Box, 0.1f, outline);
        int m = Shapes.ClipOutline(outline[..n], Box, amount, from, clipped);
        var kept = clipped[..m];

        Assert.Equal(Box.Width * Box.Height * amount, Area(kept), Box.Width * Box.Height * 0.01f);
        Assert.True(Shapes.SignedArea(kept) < 0, "the cut outline must keep its winding");
        WindowRect expected = Shapes.Cut(Box, amount, from);
        foreach (var p in kept)
            Assert.True(p.X >= expected.X - 0.01f && p.X <= expected.Right + 0.01f && p.Y >= expected.Y - 0.01f && p.Y <= expected.Bottom + 0.01f,
                $"{p} lies outside the filled part {expected}");
    }

    [Fact]
    public void A_fill_of_rounded_ends_follows_the_curve()
    {
        Span<Vector2> outline = stackalloc Vector2[64];
        Span<Vector2> clipped = stackalloc Vector2[80];
        var bar = new WindowRect(0, 0, 100, 10);
        int n = Shapes.RoundedOutline(bar, 5, outline);
        // The fill ends at x = 50. A square-ended half would cover 500 and the rounded one about
        // 489.3, so the tolerance of 2 tells them apart.
        int m = Shapes.ClipOutline(outline[..n], bar, 0.5f, FillDirection.FromLeft, clipped);

        // Half a bar with round ends: the left half-disc plus a 45 x 10 rectangle.
        Assert.Equal(MathF.PI * 25 / 2 + 450, Area(clipped[..m]), 2f);
    }
}
