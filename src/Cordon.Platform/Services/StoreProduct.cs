namespace Cordon.Platform.Services;

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, bool AvailableToPurchase, ProductKind Kind = ProductKind.Consumable);
