using Cordon.Game.Content;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// A sector's region on the world map: its land, the red overlay images that fill with the damage, the highlight
/// that shows hover and press, its coastline, and its map button (the actions run when the player presses the
/// region). Each part lies in the map's layer of its kind (all land, then all overlays, then the highlights, then
/// the coastlines), so the map is drawn in a few long runs of the same kind of primitive.
/// </summary>
public sealed class MainScreenMapRegion
{
    public MainScreenMapRegion(WorldMapSector sector, Color land, Color red, Node lands, Node overlays, Node highlights, Node edges)
    {
        ArgumentNullException.ThrowIfNull(sector);
        Sector = sector;
        string name = $"Sector{sector.Index}";
        RectF b = sector.Bounds;
        Land = lands.Add(new Image(name, MainScreenMapPictures.Sector(sector.Index)) { Color = land });
        Land.At(b.X, b.Y, b.Width, b.Height);
        // The overlay images cover the sector's whole land; their fill chooses the colour laid over it (the damage ramp).
        RedImages = overlays.Add(new Node(name));
        RedImages.At(b.X, b.Y, b.Width, b.Height);
        for (int p = 0; p < sector.Polygons.Count; p++)
        {
            var overlay = RedImages.Add(new Image($"Red{p}", MainScreenMapPictures.Polygon(sector.Index, p))
            {
                Color = red,
                FillDirection = FillDirection.None,
                FillAmount = 0,
            });
            overlay.Stretch();
        }
        Highlight = highlights.Add(new Image(name, MainScreenMapPictures.Sector(sector.Index)) { Color = Color.Transparent });
        Highlight.At(b.X, b.Y, b.Width, b.Height);
        Edge = edges.Add(new Image(name, MainScreenMapPictures.SectorEdge(sector.Index)) { Color = MainScreenTheme.Coast });
        Edge.At(b.X, b.Y, b.Width, b.Height);
    }

    public WorldMapSector Sector { get; }

    public Image Land { get; }

    /// <summary>The parent of the red overlay images, one per piece of land, in the map's order.</summary>
    public Node RedImages { get; }

    public Image Highlight { get; }

    public Image Edge { get; }

    /// <summary>The map button: run when a press on the region's land is released on it.</summary>
    public ActionList OnClick { get; } = new();

    public bool Hovered { get; private set; }

    public bool Pressed { get; private set; }

    public override string ToString() => $"Region of sector {Sector.Index}";

    internal void SetState(bool hovered, bool pressed, Color hover, Color press)
    {
        Hovered = hovered;
        Pressed = pressed;
        Highlight.Color = pressed ? press : hovered ? hover : Color.Transparent;
    }
}
