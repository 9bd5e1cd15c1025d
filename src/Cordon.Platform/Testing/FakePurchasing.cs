using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>
/// A store in memory. Initialisation succeeds (or fails with <see cref="FailInitializationWith"/>); every
/// registered product is available until <see cref="SetAvailable"/> says otherwise; a purchase succeeds unless an
/// outcome was queued with <see cref="FailNextPurchase"/>. Callbacks wait for <see cref="DeliverPending"/>
/// (the next "frame") unless <see cref="DeliverAtOnce"/> is set.
/// </summary>
public sealed class FakePurchasing : IPurchasing
{
    private readonly CallbackQueue _callbacks = new();
    private readonly Queue<PurchaseFailureReason?> _outcomes = new();
    private readonly List<StoreProduct> _products = [];
    private readonly Store _store;
    private IPurchaseListener? _listener;

    public FakePurchasing() => _store = new Store(this);

    public IStoreController? Controller { get; private set; }

    public IStoreExtensions? Extensions { get; private set; }

    /// <summary>When set, initialisation fails with this reason.</summary>
    public InitializationFailureReason? FailInitializationWith { get; set; }

    /// <summary>Offers the Apple extension (restoring purchases) as on Apple platforms.</summary>
    public bool HasAppleExtension { get; set; }

    public bool DeliverAtOnce
    {
        get => _callbacks.DeliverAtOnce;
        set => _callbacks.DeliverAtOnce = value;
    }

    public int Initializations { get; private set; }

    public IReadOnlyList<ProductDefinition> RegisteredProducts { get; private set; } = [];

    /// <summary>The identifiers of every purchase started, in order.</summary>
    public List<string> PurchasesStarted { get; } = [];

    /// <summary>Purchases the listener answered <see cref="PurchaseProcessingResult.Pending"/> to; the store would deliver them again.</summary>
    public List<StoreProduct> UnconfirmedPurchases { get; } = [];

    public int RestoreRequests { get; private set; }

    /// <summary>Callbacks waiting for delivery.</summary>
    public int PendingCallbacks => _callbacks.Count;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener)
    {
        Initializations++;
        RegisteredProducts = [.. products];
        _listener = listener;
        _callbacks.Post(() =>
        {
            if (FailInitializationWith is { } reason)
            {
                listener.OnInitializeFailed(reason);
                return;
            }
            _products.Clear();
            _products.AddRange(products.Select(p => new StoreProduct(p.Id, p.Id, true, p.Kind)));
            Controller = _store;
            Extensions = _store;
            listener.OnInitialized(_store, _store);
        });
    }

    /// <summary>Delivers the waiting callbacks (between frames, as the store would).</summary>
    public int DeliverPending() => _callbacks.DeliverAll();

    public void SetAvailable(string id, bool available)
    {
        int i = _products.FindIndex(p => p.Id == id);
        if (i < 0)
            throw new InvalidOperationException($"No product '{id}' is registered");
        _products[i] = _products[i] with { AvailableToPurchase = available };
    }

    /// <summary>The next purchase fails with <paramref name="reason"/> (queue several for several purchases).</summary>
    public void FailNextPurchase(PurchaseFailureReason reason) => _outcomes.Enqueue(reason);

    /// <summary>The store delivers a purchase of its own accord (one made elsewhere, or restored), as a product of that identifier.</summary>
    public void DeliverPurchase(string id)
    {
        StoreProduct product = _products.Find(p => p.Id == id) ?? new StoreProduct(id, id, false);
        _callbacks.Post(() => Process(product));
    }

    private void Process(StoreProduct product)
    {
        IPurchaseListener listener = _listener ?? throw new InvalidOperationException("The store was never initialised");
        if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Pending)
            UnconfirmedPurchases.Add(product);
    }

    private void Purchase(StoreProduct product)
    {
        PurchasesStarted.Add(product.Id);
        PurchaseFailureReason? failure = _outcomes.Count > 0 ? _outcomes.Dequeue() : null;
        StoreProduct current = _products.Find(p => p.Id == product.Id) ?? product;
        if (failure == null && !current.AvailableToPurchase)
            failure = PurchaseFailureReason.ProductUnavailable;
        _callbacks.Post(() =>
        {
            if (failure is { } reason)
                _listener!.OnPurchaseFailed(current, reason);
            else
                Process(current);
        });
    }

    private sealed class Store(FakePurchasing owner) : IStoreController, IStoreExtensions, IAppleStoreExtension
    {
        public IReadOnlyList<StoreProduct> Products => owner._products;

        public IAppleStoreExtension? Apple => owner.HasAppleExtension ? this : null;

        public StoreProduct? FindProduct(string id) => owner._products.Find(p => p.Id == id);

        public void InitiatePurchase(StoreProduct product) => owner.Purchase(product);

        public void RestoreTransactions(Action<bool> done)
        {
            owner.RestoreRequests++;
            owner._callbacks.Post(() => done(true));
        }
    }
}
