using System.Numerics;
using Cordon.Desktop.Rendering.Atlas;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Rounded rectangles and circles from the atlas. A rounded rectangle is cut in nine: its four corners (each
/// quarter disc with the fringe along its arc) come from the atlas as one quad each, the straight parts are three
/// plain rectangles and the fringe of each straight side one quad. The box is put on the atlas's grid of steps of a pixel, so
/// the corners cached for one position match every other on that grid, and the pieces meet where the whole outline
/// ran: the pixels are those of the shape drawn point by point.
/// </summary>
public sealed partial class Shapes
{
    /// <summary>Steps of a pixel the boxes of cached shapes are put on: those the atlas keeps positions to.</summary>
    private const float Grid = ShapeAtlas.Steps;

    /// <summary>Pixels around a cached shape's box in its slot, for the fringe.</summary>
    private const int ShapePad = 2;

    private bool CircleFromAtlas(ShapeAtlas atlas, Vector2 centre, float radius, RColor color)
    {
        var box = new WindowRect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
        if (Test(box, Feather + 1) == Cover.Outside)
            return true;
        if (!atlas.TryGet(AtlasShape.Circle, null, 0, box, ShapePad, out AtlasSlot slot, out float left, out float top))
            return false;
        atlas.Draw(this, slot, left, top, color);
        return true;
    }

    private bool RoundedFromAtlas(ShapeAtlas atlas, WindowRect r, float radius, RColor color)
    {
        float d = atlas.Density;
        float x0 = Snap(r.X, d), y0 = Snap(r.Y, d), x1 = Snap(r.Right, d), y1 = Snap(r.Bottom, d);
        float w = x1 - x0, h = y1 - y0;
        // The radius on the same grid, so the square of every corner starts on it as the box does.
        float rad = MathF.Floor(MathF.Min(radius, MathF.Min(w, h) / 2) * d * Grid) / (d * Grid);
        if (rad < 0.75f)
            return false;
        if (Test(x0 - Feather - 1, y0 - Feather - 1, x1 + Feather + 1, y1 + Feather + 1) == Cover.Outside)
            return true;
        int flat = (w - 2 * rad < 1e-4f ? 1 : 0) | (h - 2 * rad < 1e-4f ? 2 : 0);
        Span<AtlasSlot> slots = stackalloc AtlasSlot[4];
        Span<Vector2> at = stackalloc Vector2[4];
        bool ready = true;
        for (int k = 0; k < 4; k++)
        {
            var square = new WindowRect(k is 0 or 1 ? x0 : x1 - rad, k is 0 or 3 ? y0 : y1 - rad, rad, rad);
            ready &= atlas.TryGet(AtlasShape.Corner, null, (flat << 2) | k, square, ShapePad, out slots[k], out float left, out float top);
            at[k] = new Vector2(left, top);
        }
        if (!ready)
            return false;

        Rect(new WindowRect(x0 + rad, y0, w - 2 * rad, rad), color);
        Rect(new WindowRect(x0, y0 + rad, w, h - 2 * rad), color);
        Rect(new WindowRect(x0 + rad, y1 - rad, w - 2 * rad, rad), color);
        for (int k = 0; k < 4; k++)
            atlas.Draw(this, slots[k], at[k].X, at[k].Y, color);

        int segments = Segments(rad);
        RColor clear = new(color.R, color.G, color.B, (byte)0);
        BeginQuads();
        for (int k = 0; k < 4; k++)
        {
            // The straight side from the end of corner k's arc to the start of the next corner's.
            int next = (k + 1) % 4;
            Vector2 a = ArcPoint(CornerCentre(x0, y0, x1, y1, rad, k), rad, k, segments, segments);
            Vector2 b = ArcPoint(CornerCentre(x0, y0, x1, y1, rad, next), rad, next, 0, segments);
            Quad(b, a, a + ArcEndOutward(k, rad, segments, flat, last: true), b + ArcEndOutward(next, rad, segments, flat, last: false),
                color, color, clear, clear);
        }
        EndQuads();
        return true;
    }

    /// <summary>
    /// One corner of a rounded rectangle in the square (<paramref name="x"/>, <paramref name="y"/>, radius, radius):
    /// the quarter disc and the fringe along its arc, as the whole outline has them there. <paramref name="detail"/>
    /// holds the corner (0 top-left, 1 bottom-left, 2 bottom-right, 3 top-right) and which straight sides are empty.
    /// </summary>
    internal void Corner(float x, float y, float radius, int detail, RColor color)
    {
        int corner = detail & 3, flat = detail >> 2;
        int segments = Segments(radius);
        Vector2 centre = CornerCentre(x, y, x + radius, y + radius, radius, corner);
        Span<Vector2> arc = stackalloc Vector2[MaxCornerSegments + 1];
        for (int s = 0; s <= segments; s++)
            arc[s] = ArcPoint(centre, radius, corner, s, segments);
        RColor clear = new(color.R, color.G, color.B, (byte)0);
        BeginQuads();
        for (int s = 0; s < segments; s++)
            Quad(centre, arc[s], arc[s + 1], arc[s + 1], color, color, color, color);
        Vector2 outA = ArcEndOutward(corner, radius, segments, flat, last: false);
        for (int s = 0; s < segments; s++)
        {
            Vector2 outB = s + 1 == segments
                ? ArcEndOutward(corner, radius, segments, flat, last: true)
                : Outward(arc[s + 1] - arc[s], arc[s + 2] - arc[s + 1]);
            Quad(arc[s + 1], arc[s], arc[s] + outA, arc[s + 1] + outB, color, color, clear, clear);
            outA = outB;
        }
        EndQuads();
    }

    /// <summary>
    /// The fringe's step out at the first or last point of a corner's arc: between the arc and the straight side
    /// next to it, whose way round the outline is known (none when <paramref name="flat"/> says the side is empty).
    /// </summary>
    private static Vector2 ArcEndOutward(int corner, float radius, int segments, int flat, bool last)
    {
        Vector2 c = Vector2.Zero;
        if (last)
        {
            Vector2 arc = ArcPoint(c, radius, corner, segments, segments) - ArcPoint(c, radius, corner, segments - 1, segments);
            return Outward(arc, SideAfter(corner, flat));
        }
        Vector2 first = ArcPoint(c, radius, corner, 1, segments) - ArcPoint(c, radius, corner, 0, segments);
        return Outward(SideAfter((corner + 3) % 4, flat), first);
    }

    /// <summary>The way of the straight side after a corner, going round counter-clockwise; zero when it is empty.</summary>
    private static Vector2 SideAfter(int corner, int flat) => corner switch
    {
        0 => (flat & 2) != 0 ? Vector2.Zero : new Vector2(0, 1),
        1 => (flat & 1) != 0 ? Vector2.Zero : new Vector2(1, 0),
        2 => (flat & 2) != 0 ? Vector2.Zero : new Vector2(0, -1),
        _ => (flat & 1) != 0 ? Vector2.Zero : new Vector2(-1, 0),
    };

    private static float Snap(float v, float density) => MathF.Round(v * density * Grid) / (density * Grid);
}
