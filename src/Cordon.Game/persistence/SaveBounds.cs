using Cordon.Game.Content;

namespace Cordon.Game.Persistence;

/// <summary>
/// What the content allows a saved value to be: the treasury's maximum, each sector's starting population, the
/// ceilings of the risks, budgets and degrees, and the sizes of the lists that saved indices point into. A file
/// holding a value outside these was damaged on its way to the disk, however well it decodes.
/// </summary>
public sealed record SaveBounds
{
    /// <summary>Risks and shares are percentages.</summary>
    public const float MaxPercent = 100;

    /// <summary>
    /// The treasury's maximum plus one purchase of every coin package: paid coins are credited in full, so a
    /// purchase confirmed below the maximum may complete above it.
    /// </summary>
    public required double MaxCoins { get; init; }

    /// <summary>Entry i: the starting population of sector i, which none of its counts can exceed.</summary>
    public required IReadOnlyList<double> SectorPopulations { get; init; }

    public required float MaxRecoveryDegree { get; init; }

    public required float MaxTemporaryBudget { get; init; }

    public required float MaxConstantBudget { get; init; }

    /// <summary>Entry i: the highest level of mode kind i.</summary>
    public required IReadOnlyList<int> ModeMaxLevels { get; init; }

    public required int UnitKinds { get; init; }

    /// <summary>Entry k: how many research units sequence k holds.</summary>
    public required IReadOnlyList<int> ResearchSequenceLengths { get; init; }

    public required int BoostKinds { get; init; }

    public static SaveBounds From(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        SimulationTuning simulation = content.Simulation;
        return new SaveBounds
        {
            MaxCoins = simulation.Treasury.MaxCashProfit + content.Store.CoinPackages.Sum(p => p.CoinsAmount),
            SectorPopulations = content.Sectors.Select(s => s.PopulationAtStart).ToArray(),
            MaxRecoveryDegree = simulation.MaxPopulationRecoveryDegree,
            MaxTemporaryBudget = simulation.MaxTemporaryIRReductionFactors,
            MaxConstantBudget = simulation.MaxConstantIRReductionFactors,
            ModeMaxLevels = content.Modes.Modes.Select(m => m.MaxLevel).ToArray(),
            UnitKinds = content.Units.Units.Count,
            ResearchSequenceLengths = content.Research.Sequences.Select(s => s.Units.Count).ToArray(),
            BoostKinds = content.Boosts.Boosts.Count,
        };
    }
}
