using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>The world map as the main screen draws it and as the pointer finds sectors on it.</summary>
public sealed class MainScreenMapData
{
    public MainScreenMapData(RectF mapArea, IReadOnlyList<MainScreenMapSector> sectors)
    {
        ArgumentNullException.ThrowIfNull(sectors);
        MapArea = mapArea;
        Sectors = sectors;
    }

    /// <summary>The part of the canvas the land is spread over.</summary>
    public RectF MapArea { get; }

    /// <summary>Sector i is entry i.</summary>
    public IReadOnlyList<MainScreenMapSector> Sectors { get; }

    /// <summary>The picture of piece <paramref name="polygon"/> of sector <paramref name="sector"/>'s land.</summary>
    public static string PolygonPicture(int sector, int polygon) => $"map:sector:{sector}:poly:{polygon}";

    /// <summary>The coastline and borders of piece <paramref name="polygon"/> of sector <paramref name="sector"/>.</summary>
    public static string EdgePicture(int sector, int polygon) => $"map:sector:{sector}:poly:{polygon}:edge";

    /// <summary>All the land of sector <paramref name="sector"/> in one picture.</summary>
    public static string SectorPicture(int sector) => $"map:sector:{sector}";

    /// <summary>All the coastlines and borders of sector <paramref name="sector"/> in one picture.</summary>
    public static string SectorEdgePicture(int sector) => $"map:sector:{sector}:edge";
}
