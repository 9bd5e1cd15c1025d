using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The coins window, opened by the top bar's coins button: one way to the shop's coin packages and one to a
/// rewarded advert, with a status icon saying whether an advert is ready and the coins it gives. Opening it checks
/// the network first. Its widgets are laid out in <c>BuyCoinsPanel.Layout.cs</c>.
/// </summary>
public sealed partial class BuyCoinsPanel : ICoinsWindow
{
    private readonly Func<IPanelsGameManager> _panelsGameManager;
    private readonly Func<IShopWindow> _shopWindow;
    private readonly AdversitingManager _adversitingManager;
    private readonly InternetConnection _internetConnection;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly CommonWorld _commonWorld;
    private readonly RewardedAdsButton _rewardedAdsButton;

    /// <summary>The ready picture of the status icon: an advert can be shown.</summary>
    private readonly string _doneStatusSprite = "check";

    /// <summary>The waiting picture of the status icon: no advert is ready yet.</summary>
    private readonly string _validStatusSprite = "time";

    /// <param name="panelsGameManager">The panels manager, built after the windows it closes.</param>
    /// <param name="shopWindow">The shop, whose coins section the store button opens.</param>
    public BuyCoinsPanel(Node panels, Scheduler scheduler, IAdverts adverts, ILog log, double advertRetrySeconds,
        Func<GameManager> gameManager, Func<IPanelsGameManager> panelsGameManager, Func<IShopWindow> shopWindow,
        AdversitingManager adversitingManager, InternetConnection internetConnection, CommonWorld commonWorld,
        MainSceneLanguageSystem mainSceneLanguageSystem)
    {
        ArgumentNullException.ThrowIfNull(panels);
        _panelsGameManager = panelsGameManager;
        _shopWindow = shopWindow;
        _adversitingManager = adversitingManager;
        _internetConnection = internetConnection;
        _commonWorld = commonWorld ?? throw new ArgumentNullException(nameof(commonWorld));
        _mainSceneLanguageSystem = mainSceneLanguageSystem;
        BuildWidgets(panels);
        _rewardedAdsButton = new RewardedAdsButton(adverts, scheduler, log, advertRetrySeconds, gameManager, panelsGameManager,
            adversitingManager, commonWorld, _adversitingButton, this);
        _storeButton.OnClick.Add(OpenStoreCoinsPanel);
        _closeButton.OnClick.Add(ClosePanel);
    }

    public bool IsShown => _window.Active;

    public RewardedAdsButton RewardedAdsButton => _rewardedAdsButton;

    public AdversitingManager AdversitingManager => _adversitingManager;

    /// <summary>The picture the status icon shows now.</summary>
    public string? AdversitingStatus => _adversitingStatusImg.Picture;

    /// <summary>Once the scene's text table is read: the labels and the reward written, the window hidden.</summary>
    public void StartPanel()
    {
        string[] texts = _mainSceneLanguageSystem.MainSceneText.buyCoinsPanel;
        _storeButtonTable.Text = texts[0];
        _adversitingButtonTable.Text = texts[1];
        _windowTable.Text = texts[2];
        _coinsForShowAdversitingTable.Text = "+" + ShortPriceText.Format((int)_adversitingManager.CoinsForShowAdvertising,
            _mainSceneLanguageSystem.MainSceneText, _mainSceneLanguageSystem.Numbers).Trim();
        Hide();
    }

    public void OpenPanel()
    {
        if (!_internetConnection.ChekInternetConnectionOutOfPeriod())
            return;
        _backgroundObject.Active = true;
        _adversitingButton.Interactable = false;
        if (_rewardedAdsButton.IsLoaded)
            SetDoneAdversitingStatus();
        else
            SetValidAdversitingStatus();
        _rewardedAdsButton.RefreshButton();
        _commonWorld.Changed -= OnWorldChanged;
        _commonWorld.Changed += OnWorldChanged;
        _window.SetAsLastSibling();
        _window.Active = true;
    }

    /// <summary>The window closes and the shop shows its coin packages, every other window closed.</summary>
    public void OpenStoreCoinsPanel()
    {
        ClosePanel();
        _panelsGameManager().OpenShopPanel();
        _shopWindow().OpenCoinsPanel();
    }

    public void ClosePanel() => Hide();

    public void SetDoneAdversitingStatus() => _adversitingStatusImg.Picture = _doneStatusSprite;

    public void SetValidAdversitingStatus() => _adversitingStatusImg.Picture = _validStatusSprite;

    private void Hide()
    {
        _commonWorld.Changed -= OnWorldChanged;
        _window.Active = false;
        _backgroundObject.Active = false;
    }

    /// <summary>While the window shows, reaching the coin cap turns the advert button off (and leaving it on again).</summary>
    private void OnWorldChanged(CommonWorld world, WorldChange change)
    {
        if ((change & WorldChange.Coins) != 0)
            _rewardedAdsButton.RefreshButton();
    }
}
