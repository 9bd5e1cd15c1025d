namespace Cordon.Platform.Services;

public interface IAppleStoreExtension
{
    /// <summary>Asks the store to deliver earlier purchases again (through <see cref="IPurchaseListener.ProcessPurchase"/>); the callback tells whether the request went through.</summary>
    void RestoreTransactions(Action<bool> done);
}
