using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>
/// One piece of land of a sector on the 1280x720 canvas: an outer ring and its holes (lakes, inland seas),
/// each an open ring (the last point is not the first repeated), and the triangles that cover it.
/// </summary>
public sealed class WorldMapPolygon
{
    public WorldMapPolygon(IReadOnlyList<Vec2> outer, IReadOnlyList<IReadOnlyList<Vec2>> holes, IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(outer);
        ArgumentNullException.ThrowIfNull(holes);
        ArgumentNullException.ThrowIfNull(triangles);
        if (outer.Count < 3)
            throw new ArgumentException("a ring needs at least three points", nameof(outer));
        Outer = outer;
        Holes = holes;
        Triangles = triangles;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Vec2 p in outer)
        {
            x0 = Math.Min(x0, p.X);
            y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X);
            y1 = Math.Max(y1, p.Y);
        }
        Bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    public IReadOnlyList<Vec2> Outer { get; }

    public IReadOnlyList<IReadOnlyList<Vec2>> Holes { get; }

    /// <summary>
    /// The land cut into triangles, three point numbers each (the outer ring's points first, then each hole's),
    /// clockwise on screen like the outer ring. Made with the map data; the content check makes sure they cover
    /// the land exactly once.
    /// </summary>
    public IReadOnlyList<int> Triangles { get; }

    /// <summary>Point <paramref name="number"/> of the land: the outer ring's points first, then each hole's.</summary>
    public Vec2 Point(int number)
    {
        if (number < Outer.Count)
            return Outer[number];
        number -= Outer.Count;
        foreach (var hole in Holes)
        {
            if (number < hole.Count)
                return hole[number];
            number -= hole.Count;
        }
        throw new ArgumentOutOfRangeException(nameof(number), "the land has no such point");
    }

    /// <summary>The box around the outer ring.</summary>
    public RectF Bounds { get; }

    /// <summary>Whether the point lies on this land: inside the outer ring and in none of the holes.</summary>
    public bool Contains(Vec2 p)
    {
        if (p.X < Bounds.X || p.X > Bounds.Right || p.Y < Bounds.Y || p.Y > Bounds.Bottom)
            return false;
        if (!RingContains(Outer, p))
            return false;
        foreach (var hole in Holes)
            if (RingContains(hole, p))
                return false;
        return true;
    }

    /// <summary>Even-odd test: a ray to the right crosses the ring an odd number of times from inside.</summary>
    private static bool RingContains(IReadOnlyList<Vec2> ring, Vec2 p)
    {
        bool inside = false;
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
        {
            Vec2 a = ring[i], b = ring[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
