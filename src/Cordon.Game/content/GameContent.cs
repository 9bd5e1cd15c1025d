namespace Cordon.Game.Content;

/// <summary>Everything the content files configure, typed and validated. Read once when a scene is built;
/// the game never writes it.</summary>
public sealed record GameContent
{
    /// <summary>The thirteen world regions in index order.</summary>
    public required IReadOnlyList<SectorDefinition> Sectors { get; init; }

    public required SimulationTuning Simulation { get; init; }

    /// <summary>LOW, MIDDLE, HIGH in this order.</summary>
    public required IReadOnlyList<DifficultyDefinition> Difficulties { get; init; }

    public required ModeCatalogue Modes { get; init; }

    public required UnitCatalogue Units { get; init; }

    public required ResearchTree Research { get; init; }

    public required BoostCatalogue Boosts { get; init; }

    public required StoreSettings Store { get; init; }

    public required InterfaceSettings Interface { get; init; }

    public required PlatformSettings Platform { get; init; }

    /// <summary>The sectors' regions on the world map, entry i for sector i.</summary>
    public required WorldMap WorldMap { get; init; }

    /// <summary>Every tuning value that the files give with a tuning range, in file order.</summary>
    public required IReadOnlyList<TunableValue> Tunables { get; init; }

    /// <summary><c>_totalAlivePopoulationAmountAtStart</c>: the world's population at the start of a game,
    /// the sum of the sectors' starting populations.</summary>
    public double TotalAlivePopulationAmountAtStart => Sectors.Sum(s => s.PopulationAtStart);

    /// <summary>The parameters of a difficulty (LOW = 0, MIDDLE = 1, HIGH = 2).</summary>
    public DifficultyDefinition DifficultyParameters(int gameDifficulty) => Difficulties[gameDifficulty];
}
