/*
 * Checks that the store and advert fakes report results the way their callers must be ready for.
 * Listener implements all the callback interfaces and writes each callback to one log, so a test
 * can compare both content and order. Results wait in the fake until DeliverPending is called,
 * unless the advert fake is told to deliver at once.
 */
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Platform.Tests.Services;

public sealed class StoreAndAdvertFakeTests
{
    private sealed class Listener : IPurchaseListener, IAdvertsInitializationListener, IAdvertLoadListener, IAdvertShowListener
    {
        public List<string> Log { get; } = [];

        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => Log.Add("initialized");

        public void OnInitializeFailed(InitializationFailureReason reason) => Log.Add($"init failed {reason}");

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Log.Add($"process {product.Id}");
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Log.Add($"failed {product.Id} {reason}");

        public void OnInitializationComplete() => Log.Add("ads ready");

        public void OnInitializationFailed(AdvertInitializationError error, string message) => Log.Add("ads failed");

        public void OnAdvertLoaded(string placementId) => Log.Add($"loaded {placementId}");

        public void OnAdvertFailedToLoad(string placementId, AdvertLoadError error, string message) => Log.Add($"load failed {error}");

        public void OnShowFailure(string placementId, AdvertShowError error, string message) => Log.Add("show failed");

        public void OnShowStart(string placementId) => Log.Add("show start");

        public void OnShowClick(string placementId) => Log.Add("click");

        /// <summary>
        /// The state is logged as a number so that an unknown one, such as the 2 expected below,
        /// can be compared as well.
        /// </summary>
        public void OnShowComplete(string placementId, AdvertShowCompletionState state) => Log.Add($"complete {(int)state}");
    }

    [Fact]
    public void Store_results_arrive_later_never_inside_the_call_that_caused_them()
    {
        var store = new FakePurchasing();
        var listener = new Listener();
        store.Initialize([new ProductDefinition("a_package_coins"), new ProductDefinition("b_package_coins")], listener);
        Assert.Empty(listener.Log);
        // The controller becomes available with the delivery of the initialisation result, not
        // with the call to Initialize.
        Assert.Null(store.Controller);
        store.DeliverPending();
        IStoreController controller = store.Controller!;
        StoreProduct a = controller.FindProduct("a_package_coins")!;
        Assert.True(a.AvailableToPurchase);
        Assert.Null(controller.FindProduct("z"));

        controller.InitiatePurchase(a);
        // The purchase has been started but its result is still queued, so the log has not grown.
        Assert.Equal(["initialized"], listener.Log);
        // Applies to the next purchase only. The one already started still succeeds, the second is
        // cancelled, and the third fails for its own reason, being unavailable.
        store.FailNextPurchase(PurchaseFailureReason.UserCancelled);
        controller.InitiatePurchase(a);
        store.SetAvailable("b_package_coins", false);
        controller.InitiatePurchase(controller.FindProduct("b_package_coins")!);
        store.DeliverPending();
        // Results come out in the order the purchases were started.
        Assert.Equal(["initialized", "process a_package_coins", "failed a_package_coins UserCancelled", "failed b_package_coins ProductUnavailable"], listener.Log);
        Assert.Null(store.Extensions!.Apple);
    }

    [Theory]
    [InlineData(FakeAdvertOutcome.Completed, "complete 1")]
    [InlineData(FakeAdvertOutcome.Skipped, "complete 0")]
    [InlineData(FakeAdvertOutcome.UnknownState, "complete 2")]
    [InlineData(FakeAdvertOutcome.Failed, "show failed")]
    public void An_advert_show_ends_as_it_was_told_to(FakeAdvertOutcome outcome, string last)
    {
        // With this set, callbacks run inside the calls themselves, so the test needs no
        // DeliverPending.
        var adverts = new FakeAdverts { DeliverAtOnce = true };
        var listener = new Listener();
        adverts.Initialize("1234567", true, listener);
        adverts.Load("rewardedVideo", listener);
        // The outcome must be chosen before Show, which is the call that uses it.
        adverts.NextShow(outcome).Show("rewardedVideo", listener);
        Assert.Equal("1234567", adverts.GameId);
        Assert.True(adverts.TestMode);
        // Only the first two entries and the last are compared, which leaves callbacks during the
        // show, such as its start, unchecked.
        Assert.Equal(["ads ready", "loaded rewardedVideo"], listener.Log.Take(2));
        Assert.Equal(last, listener.Log[^1]);
    }

    [Fact]
    public void Loading_before_initialisation_fails()
    {
        var adverts = new FakeAdverts();
        var listener = new Listener();
        adverts.Load("rewardedVideo", listener);
        // Even this failure is queued and reaches the listener only here.
        adverts.DeliverPending();
        Assert.Equal(["load failed Initializing"], listener.Log);
    }
}
