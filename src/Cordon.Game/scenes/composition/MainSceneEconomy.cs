using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Coins from outside the game, as the main scene builds them: the purchaser with its "please wait" cover (before
/// the treasury, which asks it whether a purchase is being processed), then, once the treasury exists, the
/// purchase question, the shop's coins section, the advert's manager and the coins window with its advert button.
/// The game manager and the panels manager are built after them and are reached through the scene.
/// </summary>
public sealed class MainSceneEconomy
{
    private MainSceneEconomy(Purchaser purchaser, ConfirmationShopPanel confirmationShopPanel, CoinsShopSection coinsShopSection,
        AdversitingManager adversitingManager, BuyCoinsPanel buyCoinsPanel)
    {
        Purchaser = purchaser;
        ConfirmationShopPanel = confirmationShopPanel;
        CoinsShopSection = coinsShopSection;
        AdversitingManager = adversitingManager;
        BuyCoinsPanel = buyCoinsPanel;
    }

    public Purchaser Purchaser { get; }

    public ConfirmationShopPanel ConfirmationShopPanel { get; }

    /// <summary>The coin packages' tiles, for the shop to fill into its coins section.</summary>
    public CoinsShopSection CoinsShopSection { get; }

    public AdversitingManager AdversitingManager { get; }

    /// <summary>The coins window.</summary>
    public BuyCoinsPanel BuyCoinsPanel { get; }

    public static Purchaser CreatePurchaser(MainSceneServices services, GameContent content, MainScreenLayout layout,
        MainSceneDialogs dialogs, MainSceneSession session, Func<CommonWorld> commonWorld)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(session);
        var cover = new PurchaseLoadingCover(layout.Dialogs, session.LanguageSystem);
        return new Purchaser(services.Economy.Purchasing, services.Economy.PurchaseListener, services.Application, services.Log,
            commonWorld, content.Store.CoinPackages, cover, dialogs.InformationPanel);
    }

    public static MainSceneEconomy Create(MainSceneServices services, GameContent content, MainScreenLayout layout, MainSceneDialogs dialogs,
        MainSceneSession session, Purchaser purchaser, CommonWorld commonWorld, Func<GameManager> gameManager,
        Func<IPanelsGameManager> panelsGameManager, Func<IShopWindow> shopWindow)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(session);
        InformationPanel informationPanel = dialogs.InformationPanel;
        var confirmation = new ConfirmationShopPanel(layout.Dialogs, commonWorld, purchaser, informationPanel, session.LanguageSystem, services.Log);
        var internetConnection = new InternetConnection(services.Economy.Network, gameManager);
        var section = new CoinsShopSection(content.Store.CoinPackages, commonWorld, informationPanel, confirmation, internetConnection,
            session.LanguageSystem);
        var adverts = new AdversitingManager(content.Store, content.Platform, commonWorld, informationPanel, gameManager, services.Log);
        var window = new BuyCoinsPanel(layout.Panels, services.Scheduler, services.Economy.Adverts, services.Log,
            content.Store.AdvertLoadRetrySeconds, gameManager, panelsGameManager, shopWindow, adverts, internetConnection, commonWorld,
            session.LanguageSystem);
        return new MainSceneEconomy(purchaser, confirmation, section, adverts, window);
    }

    /// <summary>Once the scene's text table is read: the boxes and the window label themselves.</summary>
    public void StartPanels()
    {
        ConfirmationShopPanel.StartPanel();
        BuyCoinsPanel.StartPanel();
    }

    /// <summary>When the main scene has started: the store's results reach this scene, and an advert is asked for.</summary>
    public void Start()
    {
        Purchaser.Start();
        BuyCoinsPanel.RewardedAdsButton.Start();
    }

    /// <summary>The scene is discarded: the services' late answers are no longer for it.</summary>
    public void Unload()
    {
        Purchaser.Unload();
        BuyCoinsPanel.RewardedAdsButton.Unload();
    }
}
