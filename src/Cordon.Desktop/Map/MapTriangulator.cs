using System.Numerics;
using Cordon.Game.Content;
using Cordon.Platform.Ui;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Cordon.Desktop.Map;

/// <summary>
/// Cuts a piece of land (an outer ring with holes) into triangles once, when the map is loaded. Each triangle
/// comes out counter-clockwise on screen: Raylib culls the other winding and would draw nothing, silently.
/// </summary>
public static class MapTriangulator
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>The triangles of <paramref name="polygon"/>, three vertices each, relative to <paramref name="origin"/>.</summary>
    public static Vector2[] Triangulate(WorldMapPolygon polygon, Vec2 origin)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        Geometry shape = ToGeometry(polygon);
        Geometry triangles;
        try
        {
            triangles = ConstrainedDelaunayTriangulator.Triangulate(shape);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TopologyException)
        {
            // A ring that touches itself after simplification: the plain ear clipper copes with more shapes.
            triangles = PolygonTriangulator.Triangulate(shape.IsValid ? shape : shape.Buffer(0));
        }

        var vertices = new List<Vector2>(triangles.NumGeometries * 3);
        for (int i = 0; i < triangles.NumGeometries; i++)
        {
            Coordinate[] c = triangles.GetGeometryN(i).Coordinates;
            if (c.Length < 3)
                continue;
            var a = new Vector2((float)c[0].X - origin.X, (float)c[0].Y - origin.Y);
            var b = new Vector2((float)c[1].X - origin.X, (float)c[1].Y - origin.Y);
            var d = new Vector2((float)c[2].X - origin.X, (float)c[2].Y - origin.Y);
            float cross = Cross(a, b, d);
            if (cross == 0)
                continue;
            vertices.Add(a);
            // Clockwise on screen (positive with y down): swap two vertices.
            if (cross > 0)
            {
                vertices.Add(d);
                vertices.Add(b);
            }
            else
            {
                vertices.Add(b);
                vertices.Add(d);
            }
        }
        return [.. vertices];
    }

    /// <summary>Twice the signed area of a triangle; positive when it turns clockwise on a y-down screen.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Polygon ToGeometry(WorldMapPolygon polygon)
    {
        LinearRing shell = Ring(polygon.Outer);
        var holes = new LinearRing[polygon.Holes.Count];
        for (int i = 0; i < holes.Length; i++)
            holes[i] = Ring(polygon.Holes[i]);
        return Factory.CreatePolygon(shell, holes);
    }

    private static LinearRing Ring(IReadOnlyList<Vec2> points)
    {
        var coordinates = new Coordinate[points.Count + 1];
        for (int i = 0; i < points.Count; i++)
            coordinates[i] = new Coordinate(points[i].X, points[i].Y);
        coordinates[^1] = coordinates[0].Copy();
        return Factory.CreateLinearRing(coordinates);
    }
}
