using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>A sector's region of the world map: its land, where its name goes and where its risk gauge sits.</summary>
/// <param name="Key">A stable name of the region ("north_america"), for messages and tools.</param>
/// <param name="LabelAnchor">The middle of the place kept free for the sector's name, on the canvas.</param>
/// <param name="LabelWidth">How wide the name may run around the anchor without leaving the land.</param>
/// <param name="RiskIndicator">The rectangle of the sector's risk gauge.</param>
/// <param name="Polygons">The sector's land, largest piece first; the content check refuses a region without any.</param>
public sealed record WorldMapSector(int Index, string Key, Vec2 LabelAnchor, float LabelWidth, RectF RiskIndicator,
    IReadOnlyList<WorldMapPolygon> Polygons)
{
    /// <summary>The box around all of the sector's land; its red overlay fills this box from the bottom.</summary>
    public RectF Bounds { get; } = Polygons.Count == 0 ? new RectF(LabelAnchor.X, LabelAnchor.Y, 0, 0) : Around(Polygons);

    private static RectF Around(IReadOnlyList<WorldMapPolygon> polygons)
    {
        RectF b = polygons[0].Bounds;
        float x0 = b.X, y0 = b.Y, x1 = b.Right, y1 = b.Bottom;
        foreach (var polygon in polygons)
        {
            x0 = Math.Min(x0, polygon.Bounds.X);
            y0 = Math.Min(y0, polygon.Bounds.Y);
            x1 = Math.Max(x1, polygon.Bounds.Right);
            y1 = Math.Max(y1, polygon.Bounds.Bottom);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether the point lies on any of the sector's land.</summary>
    public bool Contains(Vec2 p)
    {
        if (p.X < Bounds.X || p.X > Bounds.Right || p.Y < Bounds.Y || p.Y > Bounds.Bottom)
            return false;
        foreach (var polygon in Polygons)
            if (polygon.Contains(p))
                return true;
        return false;
    }
}
