/*
 * Runs a one-at-a-time purchase dialogue on the overlay. Initialize keeps the listener and queues
 * the building of the product list; from then on the nested controller passes purchase requests to
 * Purchase, which either queues a refusal or fills in the window and shows it. The three buttons
 * all end in Answer, which closes the window and queues the outcome. The listener hears nothing
 * until the overlay delivers its pending callbacks, so the host has to keep doing that each frame.
 */
using System.Globalization;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.StandIns;

/// <summary>
/// The desktop has no store: this stand-in sells the coin packages for nothing. A purchase shows a small window of
/// its own ("Test purchase", the package, its coins and price, and that no money is taken) with Buy, Fail and
/// Cancel, and answers as a store would, between frames: Buy delivers the purchase, Fail reports a declined
/// payment, Cancel a purchase the player cancelled. One purchase at a time, as stores allow.
/// </summary>
public sealed class LocalPurchasing : IPurchasing
{
    public const float SheetWidth = 480;
    public const float SheetHeight = 300;

    /// <summary>
    /// Fixed separators keep the texts the same whatever the machine's culture: 12500 coins read
    /// "12 500".
    /// </summary>
    private static readonly NumberFormatInfo Grouped = new() { NumberGroupSeparator = " ", NumberDecimalSeparator = "." };

    private readonly StandInOverlay _overlay;
    private readonly IReadOnlyList<CoinPackageDefinition> _packages;
    private readonly ILog _log;
    private readonly Store _store;
    private readonly Node _window;
    private readonly Label _package;
    private readonly Label _coins;
    private readonly Label _price;
    private readonly List<StoreProduct> _products = [];
    private IPurchaseListener? _listener;
    /// <summary>
    /// The product being asked about, or null when no question is open. Purchase sets it and Answer
    /// clears it, each together with the window's Active flag.
    /// </summary>
    private StoreProduct? _open;

    public LocalPurchasing(StandInOverlay overlay, IReadOnlyList<CoinPackageDefinition> packages, ILog log)
    {
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        _packages = packages ?? throw new ArgumentNullException(nameof(packages));
        _log = log;
        _store = new Store(this);

        _window = overlay.Ui.Root.Add(new Image("TestPurchase") { Color = StandInLook.Dim, BlocksPointer = true });
        _window.Stretch();
        var sheet = _window.Add(new Image("Sheet") { Color = StandInLook.Sheet, CornerRadius = 10, BlocksPointer = true });
        sheet.Anchored(0.5f, 0.5f, SheetWidth, SheetHeight);
        StandInLook.Text(sheet, "Title", 24, StandInLook.Ink, bold: true).At(24, 18, SheetWidth - 48, 34);
        sheet.Get<Label>("Title").Text = "Test purchase";
        _package = StandInLook.Text(sheet, "Package", 19, StandInLook.Ink, bold: true);
        _package.At(24, 66, SheetWidth - 48, 28);
        _coins = StandInLook.Text(sheet, "Coins", 18, StandInLook.Ink);
        _coins.At(24, 98, SheetWidth - 48, 26);
        _price = StandInLook.Text(sheet, "Price", 18, StandInLook.Ink);
        _price.At(24, 128, SheetWidth - 48, 26);
        var note = StandInLook.Text(sheet, "Note", 16, StandInLook.SoftInk);
        note.At(24, 168, SheetWidth - 48, 24);
        note.Text = "This is a test store: no money is taken.";
        // Three equal buttons between margins of 24 with gaps of 12: (480 - 48 - 24) / 3 = 136, so
        // they start at 24, 172 and 320 and the last ends at 456, 24 short of the edge.
        float w = (SheetWidth - 48 - 2 * 12) / 3;
        StandInLook.Button(sheet, "Buy", "Buy", StandInLook.Confirm, 24, SheetHeight - 76, w, 48).OnClick.Add(Buy);
        StandInLook.Button(sheet, "Fail", "Fail", StandInLook.Fail, 24 + w + 12, SheetHeight - 76, w, 48).OnClick.Add(Fail);
        StandInLook.Button(sheet, "Cancel", "Cancel", StandInLook.Neutral, 24 + 2 * (w + 12), SheetHeight - 76, w, 48).OnClick.Add(Cancel);
        // An active child makes the overlay count as covering the game, so the window has to start
        // hidden.
        _window.Active = false;
    }

    /// <summary>
    /// Null until the callback queued by Initialize has been delivered.
    /// </summary>
    public IStoreController? Controller { get; private set; }

    public IStoreExtensions? Extensions { get; private set; }

    /// <summary>The purchase window shows.</summary>
    public bool IsAsking => _window.Active;

    /// <summary>The window's path in the overlay, for tests: <c>TestPurchase/Sheet/Buy</c> and so on.</summary>
    public const string WindowPath = "TestPurchase";

    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener)
    {
        ArgumentNullException.ThrowIfNull(products);
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _overlay.Post(() =>
        {
            // Clearing first lets a repeated Initialize replace the list instead of doubling it.
            _products.Clear();
            // A product without a matching coin package is still listed, but marked unavailable,
            // and Purchase refuses it.
            _products.AddRange(products.Select(p => new StoreProduct(p.Id, p.Id, PackageOf(p.Id) != null, p.Kind)));
            Controller = _store;
            Extensions = _store;
            _log.Info($"The local test store is open with {_products.Count} products; no money is ever taken.");
            listener.OnInitialized(_store, _store);
        });
    }

    /// <summary>
    /// Ids must match exactly, including case; if several packages share an id, the first wins.
    /// </summary>
    private CoinPackageDefinition? PackageOf(string productId) =>
        _packages.FirstOrDefault(p => string.Equals(p.ProductId, productId, StringComparison.Ordinal));

    private void Purchase(StoreProduct product)
    {
        // A second request is refused without touching the open window, whose own answer is still
        // to come.
        if (_open != null)
        {
            _overlay.Post(() => _listener!.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        CoinPackageDefinition? package = PackageOf(product.Id);
        if (package == null || !product.AvailableToPurchase)
        {
            _overlay.Post(() => _listener!.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        _open = product;
        _package.Text = $"Coin package {package.PackageName} ({package.Name})";
        _coins.Text = package.CoinsAmount.ToString("#,0", Grouped) + " coins";
        _price.Text = "Price: " + package.TotalCoinsPrice.ToString("0.00", Grouped);
        // The advert's window hangs under the same root, so this one moves behind it in sibling
        // order to be the last.
        _window.SetAsLastSibling();
        _window.Active = true;
    }

    private void Buy() => Answer((listener, product) => listener.ProcessPurchase(product));

    private void Fail() => Answer((listener, product) => listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined));

    private void Cancel() => Answer((listener, product) => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));

    /// <summary>The window closes at once; the store's answer comes between frames.</summary>
    private void Answer(Action<IPurchaseListener, StoreProduct> answer)
    {
        StoreProduct product = _open ?? throw new InvalidOperationException("No test purchase is open");
        IPurchaseListener listener = _listener!;
        // Cleared before the answer is queued, so a listener that starts another purchase from its
        // callback is not refused as pending. The lambda therefore uses the locals, as the field
        // is already null on delivery.
        _open = null;
        _window.Active = false;
        _overlay.Post(() => answer(listener, product));
    }

    /// <summary>
    /// Holds no state of its own: it reads the owner's live list, which is empty until
    /// initialization has been delivered.
    /// </summary>
    private sealed class Store(LocalPurchasing owner) : IStoreController, IStoreExtensions
    {
        public IReadOnlyList<StoreProduct> Products => owner._products;

        public IAppleStoreExtension? Apple => null;

        public StoreProduct? FindProduct(string id) => owner._products.Find(p => p.Id == id);

        public void InitiatePurchase(StoreProduct product) => owner.Purchase(product);
    }
}
