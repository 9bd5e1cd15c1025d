using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// The store's listener for the whole run of the process. The purchasing service is started once and keeps
/// calling this one listener, while the main scene is built anew at every return from the background. So each
/// result goes to the purchaser of the main scene that runs now, and a result that arrives while none runs (the
/// loading scene, a main scene being built) waits until the next purchaser starts: paid coins are never credited
/// to a discarded scene, whose balance the next one would write over. The store's controller and extensions, once
/// delivered, are kept here for every later run of the scene.
/// </summary>
public sealed class PurchaseListener : IPurchaseListener
{
    private readonly Queue<Func<Purchaser, PurchaseProcessingResult>> _waiting = new();
    private Purchaser? _purchaser;

    /// <summary>The store's controller, from the first successful start of the store on.</summary>
    public IStoreController? StoreController { get; private set; }

    public IStoreExtensions? StoreExtensionProvider { get; private set; }

    /// <summary>The store has been asked to start and has not failed: a purchaser started later does not ask again.</summary>
    public bool InitializationRequested { get; private set; }

    /// <summary>Results that wait for the next purchaser.</summary>
    public int WaitingResults => _waiting.Count;

    /// <summary>Asks the store to start, with this listener.</summary>
    public void Initialize(IPurchasing purchasing, IReadOnlyList<ProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(purchasing);
        InitializationRequested = true;
        purchasing.Initialize(products, this);
    }

    /// <summary>The purchaser of the main scene that now runs hears every result from here on, first those that waited.</summary>
    public void Attach(Purchaser purchaser)
    {
        ArgumentNullException.ThrowIfNull(purchaser);
        _purchaser = purchaser;
        while (ReferenceEquals(_purchaser, purchaser) && _waiting.TryDequeue(out var result))
            result(purchaser);
    }

    /// <summary>The purchaser's scene is discarded: results wait for the next one.</summary>
    public void Detach(Purchaser purchaser)
    {
        if (ReferenceEquals(_purchaser, purchaser))
            _purchaser = null;
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        StoreController = controller;
        StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        // The next purchaser, or the next purchase, asks again.
        InitializationRequested = false;
        Deliver(p =>
        {
            p.OnInitializeFailed(reason);
            return PurchaseProcessingResult.Complete;
        });
    }

    /// <summary>
    /// A result that waits is answered complete at once: it is credited, and written to disk, as soon as the next
    /// main scene starts.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product) => Deliver(p => p.ProcessPurchase(product));

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Deliver(p =>
    {
        p.OnPurchaseFailed(product, reason);
        return PurchaseProcessingResult.Complete;
    });

    private PurchaseProcessingResult Deliver(Func<Purchaser, PurchaseProcessingResult> result)
    {
        if (_purchaser is { } purchaser)
            return result(purchaser);
        _waiting.Enqueue(result);
        return PurchaseProcessingResult.Complete;
    }
}
