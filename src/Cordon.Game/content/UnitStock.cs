namespace Cordon.Game.Content;

/// <summary>One entry of a storage's new-game contents: a unit kind and how many of it.</summary>
public sealed record UnitStock
{
    /// <summary>The unit kind, an index of <see cref="UnitCatalogue.Units"/>.</summary>
    public required int UnitIndex { get; init; }

    /// <summary>The amount placed (<c>_defaultQuantity</c> of the storage's default object). When the file
    /// leaves it out the kind's <see cref="UnitDefinition.DefaultQuantity"/> is used.</summary>
    public required int DefaultQuantity { get; init; }
}
