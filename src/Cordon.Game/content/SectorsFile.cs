/*
 * Turns the root node into sector records, with ContentRule arguments limiting single values as
 * they are read. Read passes an object root to ReadRoot, which has ReadSector build each entry.
 * Whatever depends on several values or on other sectors, such as index against position or the
 * population sum, is left to SectorRules.
 */
namespace Cordon.Game.Content;

/// <summary>Reads <c>sectors.json</c>: <c>{ "sectors": [ ... ] }</c>, one entry per world region in index order.</summary>
internal static class SectorsFile
{
    public const string Name = "sectors.json";

    /// <summary>
    /// A root that is not an object gives an empty list, never null, so later code can still count
    /// and loop over the sectors.
    /// </summary>
    public static IReadOnlyList<SectorDefinition> Read(ContentNode root) =>
        root.IsObject() ? ReadRoot(root) : [];

    private static IReadOnlyList<SectorDefinition> ReadRoot(ContentNode root)
    {
        IReadOnlyList<SectorDefinition> sectors = root.List("sectors", ReadSector);
        root.End();
        return sectors;
    }

    private static SectorDefinition? ReadSector(ContentNode node)
    {
        if (!node.IsObject())
            return null;
        // Neighbours are read under ContentRule.Any because their upper limit depends on how many
        // sectors the list holds, which is not known while one entry is read; SectorRules tests
        // the range later. A missing defaultUnits member becomes an empty list.
        var sector = new SectorDefinition
        {
            SectorIndex = node.Int("sectorIndex", ContentRule.NonNegative),
            Name = node.Text("name"),
            Covers = node.OptionalText("covers"),
            PopulationAtStart = node.Number("populationAtStart", ContentRule.Positive),
            HealthyPopulation = node.Number("healthyPopulation", ContentRule.NonNegative),
            InfectedPopulation = node.Number("infectedPopulation", ContentRule.NonNegative),
            DeadPopulation = node.Number("deadPopulation", ContentRule.NonNegative),
            RecoveredPopulation = node.Number("recoveredPopulation", ContentRule.NonNegative),
            AbsoluteInfectionRisk = node.Float("absoluteInfectionRisk", ContentRule.Percent),
            PopulationInfectionRisk = node.Float("populationInfectionRisk", ContentRule.Percent),
            PopulationRecoveryDegree = node.Float("populationRecoveryDegree", ContentRule.Percent),
            Neighbours = node.Ints("neighbours", ContentRule.Any),
            DefaultUnits = node.OptionalChild("defaultUnits")?.AsList(UnitStockReader.Read) ?? [],
        };
        node.End();
        return sector;
    }
}
