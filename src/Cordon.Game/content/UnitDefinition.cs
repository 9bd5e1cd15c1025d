using Cordon.Game.Supplies;

namespace Cordon.Game.Content;

/// <summary>One supply unit kind: protective means (lower a sector's infection risk) or medicine (raise its
/// recovery degree) while their active time lasts.</summary>
public sealed record UnitDefinition
{
    /// <summary><c>_unitIndex</c>; equals the position; protective means come first.</summary>
    public required int UnitIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>unitsName[i]</c>.</summary>
    public required string Name { get; init; }

    /// <summary><c>_isIPM</c>: protective means (an <c>IPMUnit</c>) or medicine (a <c>MedicineUnit</c>).</summary>
    public required bool IsIPM { get; init; }

    /// <summary><c>_unitIconSprite</c>: the picture's id.</summary>
    public required string Icon { get; init; }

    /// <summary><c>_effectCoefficientValue</c>: effect of one unit, a fraction from 0 to 1. A region supplied for
    /// all who need the kind gains about this × 100 points (less risk, or more recovery).</summary>
    public required float EffectCoefficientValue { get; init; }

    /// <summary><c>_defaultQuantity</c>: the amount a storage's new-game entry of this kind holds when it does not say.</summary>
    public required int DefaultQuantity { get; init; }

    /// <summary><c>_defaultActiveTimeSeconds</c>: how long one delivered batch acts, under 24 hours.</summary>
    public required int DefaultActiveTimeSeconds { get; init; }

    /// <summary><c>_coinsPrice</c>: shop price of one unit.</summary>
    public required int CoinsPrice { get; init; }

    /// <summary><c>_isAvailableAtStore</c> at the start of a new game; the others are put on sale by research.</summary>
    public required bool IsAvailableAtStore { get; init; }

    /// <summary><c>unitResultType</c>: selects the icon shown with the effect.</summary>
    public required UNIT_RESULT_TYPE UnitResultType { get; init; }
}
