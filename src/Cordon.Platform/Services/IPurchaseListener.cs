namespace Cordon.Platform.Services;

/// <summary>What the game hears from the purchasing service.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>Delivered exactly once for each successful purchase; answer <see cref="PurchaseProcessingResult.Complete"/> once the goods are granted.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
