namespace Cordon.Game.Content;

/// <summary>One world region as a new game sets it up. Sector i is the sector object i, owns entry i of
/// the world record's sector list and is named <c>sectorsName[i]</c> on screen.</summary>
public sealed record SectorDefinition
{
    /// <summary><c>_sectorIndex</c>; equals the sector's position in the list.</summary>
    public required int SectorIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>sectorsName[i]</c>; the game shows the text table.</summary>
    public required string Name { get; init; }

    /// <summary>Designer-facing note of the countries the region covers (used to draw the map).</summary>
    public required string Covers { get; init; }

    /// <summary><c>_healthyPopulationAmountAtStart</c> (H0): the region's population at the start of a game,
    /// base of its percentages. The world total at start is the sum of these.</summary>
    public required double PopulationAtStart { get; init; }

    /// <summary><c>_healthyPopulationAmount</c> at start.</summary>
    public required double HealthyPopulation { get; init; }

    /// <summary><c>_infectedPopulationAmount</c> at start; 1 marks a sector without infection.</summary>
    public required double InfectedPopulation { get; init; }

    /// <summary><c>_deadPopulationAmount</c> at start.</summary>
    public required double DeadPopulation { get; init; }

    /// <summary><c>_recoveredPopulationAmount</c> at start.</summary>
    public required double RecoveredPopulation { get; init; }

    /// <summary><c>_absoluteInfectionRisk</c> at start, percent.</summary>
    public required float AbsoluteInfectionRisk { get; init; }

    /// <summary><c>_populationInfectionRisk</c> at start, percent; at most the absolute risk.</summary>
    public required float PopulationInfectionRisk { get; init; }

    /// <summary><c>_populationRecoveryDegree</c> at start, percent: the share of the infected who recover
    /// rather than die (the health system's strength).</summary>
    public required float PopulationRecoveryDegree { get; init; }

    /// <summary><c>_neighborSectrorsIndex</c>: land borders and main travel links, in the order in which
    /// outbreaks and the spread to neighbours visit them.</summary>
    public required IReadOnlyList<int> Neighbours { get; init; }

    /// <summary>The sector storage's new-game contents (usually none).</summary>
    public required IReadOnlyList<UnitStock> DefaultUnits { get; init; }
}
