namespace Cordon.Platform.Services;

public enum PurchaseProcessingResult
{
    Complete,
    /// <summary>The store will deliver the purchase again later (the game never answers this).</summary>
    Pending,
}
