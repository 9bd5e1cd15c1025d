namespace Cordon.Game.Content;

/// <summary>A straight line through two configured points, extrapolated beyond them without clamping:
/// at <see cref="MaxAmount"/> people it gives <see cref="MinCoefficient"/>, at <see cref="MinAmount"/>
/// people <see cref="MaxCoefficient"/>. The infected line maps a sector's starting healthy people to its
/// basic infected coefficient (<c>_minPopulationBIPAmount</c>, <c>_maxPopulationBIPAmount</c>,
/// <c>_minBasicalInfectedPopulationCoefficient</c>, <c>_maxBasicalInfectedPopulationCoefficient</c>);
/// the healthy line maps its starting infected people to its basic healthy coefficient
/// (<c>_minInfectedPopulationAmount</c>, <c>_maxInfectedPopulationAmount</c>,
/// <c>_minBasicalHealthyPopulationCoefficient</c>, <c>_maxBasicalHealthyPopulationCoefficient</c>).</summary>
public sealed record CoefficientLine
{
    public required int MinAmount { get; init; }

    public required int MaxAmount { get; init; }

    public required float MinCoefficient { get; init; }

    public required float MaxCoefficient { get; init; }

    /// <summary>The slope as the game computes it: the coefficient difference over the amount difference,
    /// both in 32-bit floats.</summary>
    public float Slope => (MaxCoefficient - MinCoefficient) / (float)((long)MinAmount - MaxAmount);

    /// <summary>The coefficient at <paramref name="amount"/> people, computed like the sector does
    /// (slope in 32-bit floats, the rest in 64-bit).</summary>
    public double Evaluate(double amount) => (amount - MaxAmount) * Slope + MinCoefficient;
}
