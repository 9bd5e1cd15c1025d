namespace Cordon.Game.Scenes;

/// <summary>The names of the world map's pictures, which the main screen shows and the host draws from the map.</summary>
public static class MainScreenMapPictures
{
    /// <summary>The picture of piece <paramref name="polygon"/> of sector <paramref name="sector"/>'s land.</summary>
    public static string Polygon(int sector, int polygon) => $"map:sector:{sector}:poly:{polygon}";

    /// <summary>All the land of sector <paramref name="sector"/> in one picture.</summary>
    public static string Sector(int sector) => $"map:sector:{sector}";

    /// <summary>All the coastlines and borders of sector <paramref name="sector"/> in one picture.</summary>
    public static string SectorEdge(int sector) => $"map:sector:{sector}:edge";
}
