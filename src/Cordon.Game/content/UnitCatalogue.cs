namespace Cordon.Game.Content;

/// <summary>The units manager's configured values: the unit kinds, the storage limits and the new-game
/// contents of the common storage.</summary>
public sealed record UnitCatalogue
{
    /// <summary>The 24 kinds in index order, protective means first.</summary>
    public required IReadOnlyList<UnitDefinition> Units { get; init; }

    /// <summary><c>_defaultUnitsAtStorage</c> of the common storage: its new-game contents.</summary>
    public required IReadOnlyList<UnitStock> CommonStorageDefaults { get; init; }

    /// <summary><c>_maxUnitAmountStorage</c>: most units of one kind the common storage holds.</summary>
    public required int MaxUnitAmountStorage { get; init; }

    /// <summary><c>_maxAddUnitsTypeAmount</c>: most unit kinds one sector holds at once.</summary>
    public required int MaxAddUnitsTypeAmount { get; init; }

    /// <summary><c>_minSelectionAmountStorageSlider</c>: least amount of the delivery slider.</summary>
    public required int MinSelectionAmountStorageSlider { get; init; }

    /// <summary><c>_maxSelectionAmountStorageSlider</c>: most amount of the delivery slider.</summary>
    public required int MaxSelectionAmountStorageSlider { get; init; }

    /// <summary><c>_minSelectionAmountAtCalculatorEverywhere</c>: least amount any digit pad accepts.</summary>
    public required int MinSelectionAmountAtCalculatorEverywhere { get; init; }

    /// <summary><c>_maxSelectionAmountAtCalculatorEverywhere</c>: most amount of the shop's digit pad.</summary>
    public required int MaxSelectionAmountAtCalculatorEverywhere { get; init; }

    /// <summary><c>_maxSelectionAmountAtStoreSlider</c> (read by nothing in the game).</summary>
    public required int MaxSelectionAmountAtStoreSlider { get; init; }

    /// <summary><c>_IPMUnitsAmount</c>: the protective-means kinds, at positions 0 to this − 1.</summary>
    public int IPMUnitsAmount => Units.Count(u => u.IsIPM);

    /// <summary><c>_medicineUnitsAmount</c>: the medicine kinds, after the protective means.</summary>
    public int MedicineUnitsAmount => Units.Count(u => !u.IsIPM);
}
