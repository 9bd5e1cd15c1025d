using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>
/// The world map (<c>assets/map/world-map.json</c>): per sector its land as polygons on the 1280x720 canvas, where
/// its name goes and where its risk gauge sits. The main screen lays it out and finds sectors on it; the host
/// draws it.
/// </summary>
public sealed class WorldMap
{
    public WorldMap(RectF mapArea, IReadOnlyList<WorldMapSector> sectors)
    {
        ArgumentNullException.ThrowIfNull(sectors);
        MapArea = mapArea;
        Sectors = sectors;
    }

    /// <summary>The part of the canvas the land is spread over.</summary>
    public RectF MapArea { get; }

    /// <summary>Sector i is entry i.</summary>
    public IReadOnlyList<WorldMapSector> Sectors { get; }

    /// <summary>
    /// The map for a game of <paramref name="sectors"/> sectors: its first regions. The content check makes the
    /// map and the sectors agree; content put together in code may not, and a game with more sectors than the map
    /// has regions cannot be shown.
    /// </summary>
    public WorldMap For(int sectors)
    {
        if (sectors > Sectors.Count)
            throw new InvalidDataException($"The world map has {Sectors.Count} sector regions, the game has {sectors} sectors");
        return sectors == Sectors.Count ? this : new WorldMap(MapArea, [.. Sectors.Take(sectors)]);
    }
}
