namespace Cordon.Platform.Services;

/// <summary>A product to register: its store identifier and kind.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind = ProductKind.Consumable);
