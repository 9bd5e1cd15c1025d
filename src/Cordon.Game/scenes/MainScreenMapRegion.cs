using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// A sector's region on the world map: its land, the red overlay images that fill with the damage, the highlight
/// that shows hover and press, its coastline, and its map button (the actions run when the player presses the
/// region). The name and the risk gauge sit in the map's label layer, above every region.
/// </summary>
public sealed class MainScreenMapRegion : Node
{
    public MainScreenMapRegion(MainScreenMapSector sector, Color land, Color red) : base($"Sector{sector.Index}")
    {
        Sector = sector;
        RectF b = sector.Bounds;
        At(b.X, b.Y, b.Width, b.Height);
        Land = Add(new Image("Land", MainScreenMapData.SectorPicture(sector.Index)) { Color = land });
        Land.Stretch();
        // The overlay images all cover the sector's whole box, so one fill level rises across all its land at once.
        RedImages = Add(new Node("RedImages"));
        RedImages.Stretch();
        for (int p = 0; p < sector.Polygons.Count; p++)
        {
            var overlay = RedImages.Add(new Image($"Red{p}", MainScreenMapData.PolygonPicture(sector.Index, p))
            {
                Color = red,
                FillDirection = FillDirection.FromBottom,
                FillAmount = 0,
            });
            overlay.Stretch();
        }
        Highlight = Add(new Image("Highlight", MainScreenMapData.SectorPicture(sector.Index)) { Color = Color.Transparent });
        Highlight.Stretch();
        Edge = Add(new Image("Edge", MainScreenMapData.SectorEdgePicture(sector.Index)) { Color = MainScreenTheme.Coast });
        Edge.Stretch();
    }

    public MainScreenMapSector Sector { get; }

    public Image Land { get; }

    /// <summary>The parent of the red overlay images, one per piece of land, in the map's order.</summary>
    public Node RedImages { get; }

    public Image Highlight { get; }

    public Image Edge { get; }

    /// <summary>The map button: run when a press on the region's land is released on it.</summary>
    public ActionList OnClick { get; } = new();

    public bool Hovered { get; private set; }

    public bool Pressed { get; private set; }

    internal void SetState(bool hovered, bool pressed, Color hover, Color press)
    {
        Hovered = hovered;
        Pressed = pressed;
        Highlight.Color = pressed ? press : hovered ? hover : Color.Transparent;
    }
}
