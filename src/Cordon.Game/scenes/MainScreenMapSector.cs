using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>A sector's region of the world map: its land, where its name goes and where its risk gauge sits.</summary>
public sealed class MainScreenMapSector
{
    public MainScreenMapSector(int index, string key, Vec2 labelAnchor, float labelWidth, RectF riskIndicator,
        IReadOnlyList<MainScreenMapPolygon> polygons)
    {
        ArgumentNullException.ThrowIfNull(polygons);
        if (polygons.Count == 0)
            throw new ArgumentException("a sector needs at least one piece of land", nameof(polygons));
        Index = index;
        Key = key;
        LabelAnchor = labelAnchor;
        LabelWidth = labelWidth;
        RiskIndicator = riskIndicator;
        Polygons = polygons;
        RectF b = polygons[0].Bounds;
        float x0 = b.X, y0 = b.Y, x1 = b.Right, y1 = b.Bottom;
        foreach (var polygon in polygons)
        {
            x0 = Math.Min(x0, polygon.Bounds.X);
            y0 = Math.Min(y0, polygon.Bounds.Y);
            x1 = Math.Max(x1, polygon.Bounds.Right);
            y1 = Math.Max(y1, polygon.Bounds.Bottom);
        }
        Bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    public int Index { get; }

    /// <summary>A stable name of the region ("north_america"), for messages and tools.</summary>
    public string Key { get; }

    /// <summary>The middle of the place kept free for the sector's name, on the canvas.</summary>
    public Vec2 LabelAnchor { get; }

    /// <summary>How wide the name may run around the anchor without leaving the land.</summary>
    public float LabelWidth { get; }

    /// <summary>The rectangle of the sector's risk gauge.</summary>
    public RectF RiskIndicator { get; }

    public IReadOnlyList<MainScreenMapPolygon> Polygons { get; }

    /// <summary>The box around all of the sector's land; its red overlay fills this box from the bottom.</summary>
    public RectF Bounds { get; }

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
