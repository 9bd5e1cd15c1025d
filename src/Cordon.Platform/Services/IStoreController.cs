namespace Cordon.Platform.Services;

public interface IStoreController
{
    /// <summary>The registered product with that identifier, or null.</summary>
    StoreProduct? FindProduct(string id);

    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts a purchase; the result comes later through the listener.</summary>
    void InitiatePurchase(StoreProduct product);
}
