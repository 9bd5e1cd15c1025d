using System.Diagnostics;
using System.Numerics;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Map;

/// <summary>
/// Registers the world map's pictures: for every sector its whole land and coastline, and every piece of land on
/// its own (the red overlay has one image per piece). All of a sector's pictures are placed in the sector's box,
/// so the overlay's fill rises across all its land together. The land comes cut into triangles with the map data.
/// </summary>
public static class MapPictures
{
    /// <summary>Adds the pictures of <paramref name="map"/>; returns how long it took.</summary>
    public static TimeSpan AddTo(PictureRegistry registry, WorldMap map)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(map);
        long start = Stopwatch.GetTimestamp();
        var scratch = new MapScratch();
        foreach (WorldMapSector sector in map.Sectors)
        {
            RectF box = sector.Bounds;
            var origin = new Vec2(box.X, box.Y);
            var all = new List<Vector2>();
            var allRings = new List<Vector2[]>();
            for (int p = 0; p < sector.Polygons.Count; p++)
            {
                WorldMapPolygon polygon = sector.Polygons[p];
                Vector2[] triangles = MapTriangles.Vertices(polygon, origin);
                all.AddRange(triangles);
                registry.Register(MainScreenMapPictures.Polygon(sector.Index, p), new MapAreaPicture(triangles, box.Width, box.Height));

                allRings.Add(Closed(polygon.Outer, origin));
                foreach (var hole in polygon.Holes)
                    allRings.Add(Closed(hole, origin));
            }
            registry.Register(MainScreenMapPictures.Sector(sector.Index), new MapAreaPicture([.. all], box.Width, box.Height));
            registry.Register(MainScreenMapPictures.SectorEdge(sector.Index), new MapEdgePicture([.. allRings], scratch));
        }
        return Stopwatch.GetElapsedTime(start);
    }

    private static Vector2[] Closed(IReadOnlyList<Vec2> ring, Vec2 origin)
    {
        var points = new Vector2[ring.Count + 1];
        for (int i = 0; i < ring.Count; i++)
            points[i] = new Vector2(ring[i].X - origin.X, ring[i].Y - origin.Y);
        points[^1] = points[0];
        return points;
    }
}
