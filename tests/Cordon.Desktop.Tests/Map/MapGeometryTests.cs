/*
 * Checks the triangles the map is drawn from, and the clipper that fills a sector up to a level,
 * by comparing areas. The expected areas come from the shipped outlines by a separate route, so an
 * error in the triangulation cannot hide in both numbers. Winding is checked too, since a triangle
 * turned the wrong way would not be drawn. Tolerances grow with the size of the land, as
 * single-precision sums do.
 */
using System.Numerics;
using Cordon.Desktop.Map;
using Cordon.Game.Content;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Map;

public sealed class MapGeometryTests
{
    private static readonly WorldMap Shipped = ContentLoader.Load(ContentLoader.ShippedFolder).WorldMap;

    /// <summary>
    /// Each three vertices form a triangle, and half the absolute cross product is its area, so
    /// winding plays no part here and has to be asserted separately.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> triangles)
    {
        float area = 0;
        for (int i = 0; i < triangles.Length; i += 3)
            area += MathF.Abs(MapTriangles.Cross(triangles[i], triangles[i + 1], triangles[i + 2])) / 2;
        return area;
    }

    private static float RingArea(IReadOnlyList<Vec2> ring)
    {
        float sum = 0;
        // The shoelace sum: j trails i and starts at the last point, so the closing edge is
        // counted without repeating the first point. The absolute value makes either direction of
        // the ring give the same area.
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
            sum += ring[j].X * ring[i].Y - ring[i].X * ring[j].Y;
        return MathF.Abs(sum) / 2;
    }

    /// <summary>The area of a ring's part with y at least <paramref name="cut"/> (one clipping pass of the ring, which keeps the area right for concave rings).</summary>
    private static float RingAreaBelow(IReadOnlyList<Vec2> ring, float cut)
    {
        var kept = new List<Vec2>();
        for (int i = 0; i < ring.Count; i++)
        {
            Vec2 a = ring[i], b = ring[(i + 1) % ring.Count];
            // Y grows downwards, so the part below the line has the greater values. A point
            // exactly on the line is kept.
            bool inA = a.Y >= cut, inB = b.Y >= cut;
            if (inA)
                kept.Add(a);
            if (inA != inB)
            {
                // The edge has one end on each side, so its two heights differ and the division
                // cannot be by zero. From y 0 to 10 with the cut at 5, t is 0.5.
                float t = (cut - a.Y) / (b.Y - a.Y);
                kept.Add(new Vec2(a.X + (b.X - a.X) * t, cut));
            }
        }
        return kept.Count < 3 ? 0 : RingArea(kept);
    }

    /// <summary>The area of the triangles cut at <paramref name="cut"/>, keeping one side.</summary>
    private static float ClippedArea(Vector2[] triangles, float cut, bool alongX, bool keepGreater)
    {
        // One straight cut leaves at most a four-sided piece of a triangle, which is two triangles
        // or six vertices. The buffer is reused on every pass, so only the first n entries are
        // current.
        Span<Vector2> piece = stackalloc Vector2[6];
        float area = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int n = MapFillClipper.Clip(triangles[i], triangles[i + 1], triangles[i + 2], cut, alongX, keepGreater, piece);
            area += Area(piece[..n]);
            for (int j = 0; j < n; j += 3)
                Assert.True(MapTriangles.Cross(piece[j], piece[j + 1], piece[j + 2]) <= 1e-3f, "a cut triangle turned clockwise");
        }
        return area;
    }

    [Fact]
    public void Every_piece_of_land_is_drawn_as_counter_clockwise_triangles_that_cover_it_exactly()
    {
        foreach (WorldMapSector sector in Shipped.Sectors)
            foreach (WorldMapPolygon polygon in sector.Polygons)
            {
                // The vertices are measured from the corner of the sector's bounds, while the
                // rings keep map coordinates; a shift does not change an area, so the two can be
                // compared.
                Vector2[] triangles = MapTriangles.Vertices(polygon, new Vec2(sector.Bounds.X, sector.Bounds.Y));
                Assert.True(triangles.Length > 0 && triangles.Length % 3 == 0);
                for (int i = 0; i < triangles.Length; i += 3)
                    Assert.True(MapTriangles.Cross(triangles[i], triangles[i + 1], triangles[i + 2]) < 0,
                        $"sector {sector.Index}: a triangle turns clockwise and Raylib would not draw it");
                float expected = RingArea(polygon.Outer) - polygon.Holes.Sum(RingArea);
                Assert.Equal(expected, Area(triangles), expected * 0.002f + 0.05f);
            }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void A_fill_from_the_bottom_keeps_the_land_below_its_line_and_the_rest_is_the_land_above(float fill)
    {
        WorldMapSector russia = Shipped.Sectors[7];
        RectF box = russia.Bounds;
        Vector2[] triangles = [.. russia.Polygons.SelectMany(p => MapTriangles.Vertices(p, new Vec2(box.X, box.Y)))];
        float total = Area(triangles);
        (float cut, bool alongX, bool keepGreater) = MapFillClipper.CutOf(FillDirection.FromBottom, fill, box.Width, box.Height);
        // A fill of 0.25 in a box 200 high cuts at 150, leaving the bottom 50. A fill of 0 cuts at
        // the bottom edge and 1 at the top.
        Assert.Equal(box.Height * (1 - fill), cut, 3);

        float below = ClippedArea(triangles, cut, alongX, keepGreater);
        float above = ClippedArea(triangles, cut, alongX, !keepGreater);
        Assert.Equal(total, below + above, total * 1e-4f);
        // The same part of the land worked out from the outlines themselves, without the triangles.
        float reference = russia.Polygons.Sum(p => RingAreaBelow(p.Outer, box.Y + cut));
        // The tolerance is a share of the whole land, not of the filled part, which shrinks to
        // nothing at a fill of 0.
        Assert.Equal(reference, below, total * 0.002f + 0.05f);
    }

    [Fact]
    public void Cutting_a_triangle_keeps_the_part_on_the_kept_side()
    {
        Span<Vector2> piece = stackalloc Vector2[6];
        Vector2 a = new(0, 0), b = new(0, 10), c = new(10, 10);
        // y >= 5 keeps the lower half of the right triangle: a trapezoid of area 37.5 in two triangles.
        Assert.Equal(6, MapFillClipper.Clip(a, b, c, 5, alongX: false, keepGreater: true, piece));
        // The whole triangle has area 50, and the corner above the line has two sides of 5, so
        // 12.5 goes and 37.5 stays.
        Assert.Equal(37.5f, Area(piece), 3);
        Assert.Equal(3, MapFillClipper.Clip(a, b, c, 5, alongX: false, keepGreater: false, piece));
        Assert.Equal(12.5f, Area(piece[..3]), 3);
        // The lowest point is at y 10, so a cut at 11 leaves nothing to keep.
        Assert.Equal(0, MapFillClipper.Clip(a, b, c, 11, alongX: false, keepGreater: true, piece));
    }
}
