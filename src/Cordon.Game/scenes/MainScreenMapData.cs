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

    /// <summary>
    /// The map for a game of <paramref name="sectors"/> sectors: its first regions. A game with more sectors than
    /// the map has regions cannot be shown.
    /// </summary>
    public MainScreenMapData For(int sectors)
    {
        if (sectors > Sectors.Count)
            throw new InvalidDataException($"The world map has {Sectors.Count} sector regions, the game has {sectors} sectors");
        return sectors == Sectors.Count ? this : new MainScreenMapData(MapArea, [.. Sectors.Take(sectors)]);
    }

    /// <summary>The picture of piece <paramref name="polygon"/> of sector <paramref name="sector"/>'s land.</summary>
    public static string PolygonPicture(int sector, int polygon) => $"map:sector:{sector}:poly:{polygon}";

    /// <summary>All the land of sector <paramref name="sector"/> in one picture.</summary>
    public static string SectorPicture(int sector) => $"map:sector:{sector}";

    /// <summary>All the coastlines and borders of sector <paramref name="sector"/> in one picture.</summary>
    public static string SectorEdgePicture(int sector) => $"map:sector:{sector}:edge";
}
