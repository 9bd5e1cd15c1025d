using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Map;

/// <summary>
/// Where the renderer's cached bottom layer ends: after the map's land, red overlays and highlights, the filled
/// shapes that cost the most to draw. The coastlines come after it and are drawn directly: lines drawn into a
/// texture land on slightly different pixels than lines drawn into the window (the rasteriser breaks ties
/// between pixels the other way up), while filled shapes come out the same.
/// </summary>
public static class MapLayer
{
    /// <summary>The map's layer of highlights, the last one the cached layer holds.</summary>
    public const string LastCachedLayer = "Highlights";

    /// <summary>The map's layer of red overlays, one child per region, in the regions' order as the highlights are.</summary>
    public const string RedLayer = "Red";

    public static bool EndsCachedLayer(Node node) => node.Parent is MainScreenMap && node.Name == LastCachedLayer;
}
