namespace Cordon.Game.Content;

/// <summary>Rules between the world map and the sectors: one region for every sector and none for a sector that does not exist.</summary>
internal static class WorldMapRules
{
    private const string File = WorldMapFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        IReadOnlyList<SectorDefinition> sectors = content.Sectors;
        IReadOnlyList<WorldMapSector> regions = content.WorldMap.Sectors;
        // Without sectors (their file is broken, and said so) there is nothing to hold the map against.
        if (sectors.Count == 0)
            return;
        for (int i = 0; i < regions.Count; i++)
        {
            if (regions[i].Index >= sectors.Count)
                errors.Add(File, $"$.sectors[{i}].index", $"sector {regions[i].Index} does not exist (the sectors are 0 to {sectors.Count - 1})");
        }
        foreach (SectorDefinition sector in sectors)
        {
            if (!regions.Any(r => r.Index == sector.SectorIndex))
                errors.Add(File, "$.sectors", $"sector {sector.SectorIndex} ({sector.Name}) has no region on the map");
        }
        if (regions.Count != sectors.Count)
            errors.Add(File, "$.sectors", $"there must be exactly one region per sector, {sectors.Count} ({SectorsFile.Name} has {sectors.Count}), not {regions.Count}");
    }
}
