using System.Globalization;
using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// Sells the three coin packages through the platform's purchasing service: registers them as consumable
/// products, starts a purchase when the player confirms one, and credits the package's coins when the store
/// reports it paid, writing the balance to disk at once. The store is started once per process and its results
/// come through the <see cref="PurchaseListener"/>, which hands them to the purchaser of the scene that runs.
/// While a purchase is under way a "please wait" cover is shown; every outcome hides it, and every outcome that
/// buys nothing tells the player so.
/// </summary>
public sealed class Purchaser : IPurchaser
{
    public const string APackageCoinsIDConsumable = "a_package_coins";
    public const string BPackageCoinsIDConsumable = "b_package_coins";
    public const string CPackageCoinsIDConsumable = "c_package_coins";

    private readonly IPurchasing _purchasing;
    private readonly PurchaseListener _listener;
    private readonly IApplication _application;
    private readonly ILog _log;
    private readonly Func<CommonWorld> _commonWorld;
    private readonly IReadOnlyList<CoinPackageDefinition> _packages;
    private readonly ILoadingPanel _loadingPanel;
    private readonly InformationPanel _informationPanel;
    private bool _playerBuyCoins;

    /// <param name="commonWorld">The treasury, built after the purchaser (it asks the purchaser whether a purchase is being processed).</param>
    /// <param name="packages">Packages A, B and C, with the coins each adds.</param>
    public Purchaser(IPurchasing purchasing, PurchaseListener listener, IApplication application, ILog log,
        Func<CommonWorld> commonWorld, IReadOnlyList<CoinPackageDefinition> packages, ILoadingPanel loadingPanel,
        InformationPanel informationPanel)
    {
        _purchasing = purchasing ?? throw new ArgumentNullException(nameof(purchasing));
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _application = application;
        _log = log;
        _commonWorld = commonWorld;
        _packages = packages;
        _loadingPanel = loadingPanel;
        _informationPanel = informationPanel;
    }

    /// <summary>True only while a buy call runs.</summary>
    public bool PlayerBuycCoins => _playerBuyCoins;

    /// <summary>The "please wait" cover shown while a purchase is under way.</summary>
    public ILoadingPanel LoadingPanel => _loadingPanel;

    /// <summary>When the main scene starts: the store is started if no earlier run has, and results reach this purchaser.</summary>
    public void Start()
    {
        if (_listener.StoreController == null)
            InitializePurchasing();
        LoadStartPurchaser();
        _listener.Attach(this);
    }

    /// <summary>The scene is discarded: results wait for the next purchaser.</summary>
    public void Unload() => _listener.Detach(this);

    public void LoadStartPurchaser() => _playerBuyCoins = false;

    public void InitializePurchasing()
    {
        if (IsInitialized() || _listener.InitializationRequested)
            return;
        _listener.Initialize(_purchasing,
        [
            new ProductDefinition(APackageCoinsIDConsumable, ProductKind.Consumable),
            new ProductDefinition(BPackageCoinsIDConsumable, ProductKind.Consumable),
            new ProductDefinition(CPackageCoinsIDConsumable, ProductKind.Consumable),
        ]);
    }

    public void BuyAPackage() => BuyPackage(APackageCoinsIDConsumable);

    public void BuyBPackage() => BuyPackage(BPackageCoinsIDConsumable);

    public void BuyCPackage() => BuyPackage(CPackageCoinsIDConsumable);

    private void BuyPackage(string productId)
    {
        _playerBuyCoins = true;
        _loadingPanel.LoadPanel();
        try
        {
            BuyProductID(productId);
        }
        finally
        {
            _playerBuyCoins = false;
        }
    }

    private void BuyProductID(string productId)
    {
        if (IsInitialized())
        {
            StoreProduct? product = _listener.StoreController!.FindProduct(productId);
            if (product is { AvailableToPurchase: true })
            {
                _log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Id));
                _listener.StoreController.InitiatePurchase(product);
                return;
            }
            _log.Error("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
        else
        {
            _log.Error("BuyProductID FAIL. Not initialized.");
            // A store that failed to start is asked again, so a later try may go through.
            InitializePurchasing();
        }
        EndOfPurchase();
        _informationPanel.ThenPurchaseFail();
    }

    /// <summary>A paid purchase: the package's coins in full, on disk at once. Always answered complete.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        (string? member, string? packageName) = product.Id switch
        {
            APackageCoinsIDConsumable => (nameof(APackageCoinsIDConsumable), "A"),
            BPackageCoinsIDConsumable => (nameof(BPackageCoinsIDConsumable), "B"),
            CPackageCoinsIDConsumable => (nameof(CPackageCoinsIDConsumable), "C"),
            _ => ((string?)null, (string?)null),
        };
        EndOfPurchase();
        CoinPackageDefinition? package = _packages.FirstOrDefault(p => string.Equals(p.PackageName, packageName, StringComparison.Ordinal));
        if (member == null || package == null)
        {
            _informationPanel.ThenPurchaseFail();
            _log.Error(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", product.Id));
            return PurchaseProcessingResult.Complete;
        }
        _log.Info(member + " " + package.CoinsAmount.ToString(CultureInfo.InvariantCulture));
        CommonWorld commonWorld = _commonWorld();
        commonWorld.IncreasePaidCashProfit(package.CoinsAmount);
        CoinsOnDisk.Write(commonWorld, _informationPanel, _log);
        _log.Info(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: PASS. Product: '{0}'", product.Id));
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        _log.Error(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
            product.StoreSpecificId, reason));
        EndOfPurchase();
        _informationPanel.ThenPurchaseFail();
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        _log.Error($"The store could not be started ({reason}); the next purchase asks again.");

    /// <summary>Asks the store to deliver earlier purchases again; only Apple's stores can.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            _log.Error("RestorePurchases FAIL. Not initialized.");
            return;
        }
        IAppleStoreExtension? apple = _listener.StoreExtensionProvider!.Apple;
        if (_application.Platform is not ("iPhone" or "macOS") || apple == null)
        {
            _log.Error("RestorePurchases FAIL. Not supported on this platform. Current = " + _application.Platform);
            return;
        }
        _log.Info("RestorePurchases started ...");
        apple.RestoreTransactions(result => _log.Info("RestorePurchases continuing: " + (result ? "true" : "false")
            + ". If no further messages, no purchases available to restore."));
    }

    private bool IsInitialized() => _listener.StoreController != null && _listener.StoreExtensionProvider != null;

    private void EndOfPurchase()
    {
        if (_loadingPanel.IsShown)
            _loadingPanel.DiactivatePanel();
    }
}
