namespace Cordon.Game.Content;

/// <summary>One boost kind: a consumable that takes a fixed time off a running research or mode transition.</summary>
public sealed record BoostDefinition
{
    /// <summary><c>_boostIndex</c>; equals the position; selects <c>boostsName</c> and <c>boostsDescription</c>.</summary>
    public required int BoostIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>boostsName[i]</c>.</summary>
    public required string Name { get; init; }

    /// <summary>Designer-facing description, the source of <c>boostsDescription[i]</c>.</summary>
    public required string Description { get; init; }

    /// <summary><c>_effectTimeSeconds</c>: seconds one use takes off.</summary>
    public required double EffectTimeSeconds { get; init; }

    /// <summary><c>_boostSprite</c>: the picture's id.</summary>
    public required string Icon { get; init; }

    /// <summary><c>_defaultAmount</c>: held at the start of a new game.</summary>
    public required int DefaultAmount { get; init; }

    /// <summary><c>_price</c>: coins per boost in the shop.</summary>
    public required int Price { get; init; }
}
