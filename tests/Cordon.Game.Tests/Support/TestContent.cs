using Cordon.Game.Content;

namespace Cordon.Game.Tests.Support;

/// <summary>The shipped content, loaded once, and small variations of it for tests that need exact numbers.</summary>
public static class TestContent
{
    private static readonly Lazy<GameContent> ShippedContent = new(() => ContentLoader.Load(ContentLoader.ShippedFolder));

    public static GameContent Shipped => ShippedContent.Value;

    /// <summary>The shipped content with every difficulty changed alike.</summary>
    public static GameContent WithDifficulties(this GameContent content, Func<DifficultyDefinition, DifficultyDefinition> change) =>
        content with { Difficulties = [.. content.Difficulties.Select(change)] };

    public static GameContent WithSimulation(this GameContent content, Func<SimulationTuning, SimulationTuning> change) =>
        content with { Simulation = change(content.Simulation) };

    public static GameContent WithUnits(this GameContent content, Func<UnitCatalogue, UnitCatalogue> change) =>
        content with { Units = change(content.Units) };

    public static GameContent WithSectors(this GameContent content, params SectorDefinition[] sectors) =>
        content with { Sectors = sectors };

    /// <summary>A sector without infection: everyone healthy, one infected marking "none", no risk.</summary>
    public static SectorDefinition Sector(int index, double population, params int[] neighbours) => new()
    {
        SectorIndex = index,
        Name = $"Sector {index}",
        Covers = "",
        PopulationAtStart = population,
        HealthyPopulation = population,
        InfectedPopulation = 1,
        DeadPopulation = 0,
        RecoveredPopulation = 0,
        AbsoluteInfectionRisk = 0,
        PopulationInfectionRisk = 0,
        PopulationRecoveryDegree = 50,
        Neighbours = neighbours,
        DefaultUnits = [],
    };

    /// <summary>Fixed waits: every stage step after <paramref name="infectionWait"/> seconds, every population update after <paramref name="populationWait"/>.</summary>
    public static DifficultyDefinition FixedWaits(this DifficultyDefinition d, float infectionWait, float populationWait) => d with
    {
        InfectionUpdateTimeSeconds = new FloatRange(infectionWait, infectionWait),
        PopulationUpdateTimeSecondsFirst = new FloatRange(populationWait, populationWait),
        PopulationUpdateTimeSecondsLatest = new FloatRange(populationWait, populationWait),
    };
}
