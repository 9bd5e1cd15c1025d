using System.Numerics;
using Cordon.Game.Content;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Map;

/// <summary>
/// The vertices of a piece of land's triangles, which come with the map data. Each triangle comes out
/// counter-clockwise on screen: Raylib culls the other winding and would draw nothing, silently.
/// </summary>
public static class MapTriangles
{
    /// <summary>The triangles of <paramref name="polygon"/>, three vertices each, relative to <paramref name="origin"/>.</summary>
    public static Vector2[] Vertices(WorldMapPolygon polygon, Vec2 origin)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        IReadOnlyList<int> triangles = polygon.Triangles;
        var vertices = new Vector2[triangles.Count];
        for (int i = 0; i < triangles.Count; i += 3)
        {
            // The data runs clockwise on screen like the outer ring: swap two vertices.
            vertices[i] = Relative(polygon.Point(triangles[i]), origin);
            vertices[i + 1] = Relative(polygon.Point(triangles[i + 2]), origin);
            vertices[i + 2] = Relative(polygon.Point(triangles[i + 1]), origin);
        }
        return vertices;
    }

    /// <summary>Twice the signed area of a triangle; positive when it turns clockwise on a y-down screen.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Vector2 Relative(Vec2 p, Vec2 origin) => new(p.X - origin.X, p.Y - origin.Y);
}
