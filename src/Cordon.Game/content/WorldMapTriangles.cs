using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>
/// The check of the triangles a piece of land ships with. Its points are numbered outer ring first, then each
/// hole in order; the triangles are three point numbers each and must cover the land exactly once: every number
/// names a point, every triangle runs clockwise on screen like the outer ring and has an area, every ring edge is
/// the side of exactly one triangle (in the ring's direction), every other edge is shared by two triangles (once
/// each way), and the triangles' areas add up to the land's.
/// </summary>
internal static class WorldMapTriangles
{
    /// <summary>How many faults of one piece of land are told; the rest follow from the first few.</summary>
    private const int FaultsTold = 3;

    /// <summary>The faults of <paramref name="triangles"/> for the land of <paramref name="outer"/> and <paramref name="holes"/>.</summary>
    public static IReadOnlyList<string> Faults(IReadOnlyList<Vec2> outer, IReadOnlyList<IReadOnlyList<Vec2>> holes, IReadOnlyList<int> triangles)
    {
        var points = new List<Vec2>(outer);
        foreach (var hole in holes)
            points.AddRange(hole);
        if (triangles.Count == 0 || triangles.Count % 3 != 0)
            return [$"the triangles must be three point numbers each, not {triangles.Count} numbers"];
        for (int i = 0; i < triangles.Count; i++)
        {
            if (triangles[i] < 0 || triangles[i] >= points.Count)
                return [$"triangle {i / 3} names point {triangles[i]}, the land has points 0 to {points.Count - 1}"];
        }

        var faults = new List<string>();
        var uses = new Dictionary<long, int>(triangles.Count);
        double area = 0;
        for (int t = 0; t < triangles.Count; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            double twice = Cross(points[a], points[b], points[c]);
            if (!(twice > 1e-6))
                Tell(faults, $"triangle {t / 3} ({a}, {b}, {c}) must run clockwise on screen like the outer ring and have an area");
            area += twice / 2;
            Use(uses, a, b);
            Use(uses, b, c);
            Use(uses, c, a);
        }

        var ringEdges = new HashSet<long>();
        double expected = 0;
        int start = 0;
        foreach (IReadOnlyList<Vec2> ring in (IEnumerable<IReadOnlyList<Vec2>>)[outer, .. holes])
        {
            for (int i = 0; i < ring.Count; i++)
            {
                int u = start + i, v = start + (i + 1) % ring.Count;
                ringEdges.Add(Edge(u, v));
                if (uses.GetValueOrDefault(Edge(u, v)) != 1 || uses.ContainsKey(Edge(v, u)))
                    Tell(faults, $"the ring edge from point {u} to point {v} must be the side of exactly one triangle");
                expected += ((double)ring[i].X * ring[(i + 1) % ring.Count].Y - (double)ring[(i + 1) % ring.Count].X * ring[i].Y) / 2;
            }
            start += ring.Count;
        }
        foreach ((long edge, int count) in uses)
        {
            if (ringEdges.Contains(edge))
                continue;
            int u = (int)(edge >> 32), v = (int)edge;
            if (count != 1 || uses.GetValueOrDefault(Edge(v, u)) != 1)
                Tell(faults, $"the inner edge from point {u} to point {v} must be shared by two triangles, once each way");
        }
        if (Math.Abs(area - expected) > 0.01 + Math.Abs(expected) * 1e-6)
            Tell(faults, $"the triangles cover {Math.Round(area, 2)} px², the land {Math.Round(expected, 2)} px²");
        return faults;
    }

    /// <summary>Twice the signed area of a triangle; positive when it turns clockwise on a y-down screen.</summary>
    private static double Cross(Vec2 a, Vec2 b, Vec2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static long Edge(int from, int to) => ((long)from << 32) | (uint)to;

    private static void Use(Dictionary<long, int> uses, int from, int to) => uses[Edge(from, to)] = uses.GetValueOrDefault(Edge(from, to)) + 1;

    private static void Tell(List<string> faults, string fault)
    {
        if (faults.Count < FaultsTold)
            faults.Add(fault);
    }
}
