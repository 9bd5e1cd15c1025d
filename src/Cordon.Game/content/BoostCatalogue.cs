namespace Cordon.Game.Content;

/// <summary>The boosts manager's configured values.</summary>
public sealed record BoostCatalogue
{
    /// <summary>The three boost kinds in index order.</summary>
    public required IReadOnlyList<BoostDefinition> Boosts { get; init; }

    /// <summary><c>_maxBoostAmountAtStorage</c>: most boosts of one kind held.</summary>
    public required int MaxBoostAmountAtStorage { get; init; }

    /// <summary><c>_minSelectedAmountAtStoreForSlider</c>: least amount one purchase takes.</summary>
    public required int MinSelectedAmountAtStoreForSlider { get; init; }

    /// <summary><c>_maxSelectedAmountAtStoreForSlider</c>: most amount one purchase takes.</summary>
    public required int MaxSelectedAmountAtStoreForSlider { get; init; }
}
