/*
 * Turns each callback of the purchase and advert services into one short string in a shared list,
 * so a test can compare a whole conversation, order included, with a list of literals. It decides
 * nothing itself, apart from accepting each purchase it is handed.
 */
using Cordon.Platform.Services;

namespace Cordon.Desktop.Tests.StandIns;

/// <summary>Writes down what the store and the advert service say, in order.</summary>
internal sealed class RecordingStoreListener : IPurchaseListener, IAdvertsInitializationListener, IAdvertLoadListener, IAdvertShowListener
{
    /// <summary>
    /// Tests compare these strings exactly, so a change of wording in a callback below breaks their
    /// expectations.
    /// </summary>
    public List<string> Heard { get; } = [];

    /// <summary>
    /// The controller is not kept; tests read it from the purchasing service.
    /// </summary>
    public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => Heard.Add("initialized");

    public void OnInitializeFailed(InitializationFailureReason reason) => Heard.Add("initialize failed " + reason);

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Heard.Add("purchased " + product.Id);
        // Complete tells the store that the purchase has been handled, so it need not be held as
        // pending.
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>
    /// The reason is written as its enum name, for example "failed b_package_coins UserCancelled".
    /// </summary>
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add($"failed {product.Id} {reason}");

    public void OnInitializationComplete() => Heard.Add("adverts ready");

    public void OnInitializationFailed(AdvertInitializationError error, string message) => Heard.Add("adverts failed");

    public void OnAdvertLoaded(string placementId) => Heard.Add("loaded " + placementId);

    public void OnAdvertFailedToLoad(string placementId, AdvertLoadError error, string message) => Heard.Add($"load failed {error}");

    /// <summary>
    /// The placement and message are left out, so a test can check the error kind alone, as in
    /// "show failed NotReady".
    /// </summary>
    public void OnShowFailure(string placementId, AdvertShowError error, string message) => Heard.Add($"show failed {error}");

    public void OnShowStart(string placementId) => Heard.Add("show start");

    public void OnShowClick(string placementId) => Heard.Add("show click");

    public void OnShowComplete(string placementId, AdvertShowCompletionState state) => Heard.Add($"show complete {state}");
}
