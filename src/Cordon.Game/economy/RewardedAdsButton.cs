using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// Drives the advert service for the coins window's advert button: starts the service once per process, loads an
/// advert (again after every show, and a while after a load that failed), and shows one when the button is
/// pressed. While the advert runs the game counts as left and its background handling stands aside; however the
/// advert ends, the game is given back as it was, so the next move to the background saves it. The button is
/// usable once an advert has loaded, and never while the balance is at the coin cap.
/// </summary>
public sealed class RewardedAdsButton : IAdvertsInitializationListener, IAdvertLoadListener, IAdvertShowListener
{
    private readonly IAdverts _adverts;
    private readonly Scheduler _scheduler;
    private readonly ILog _log;
    private readonly double _retrySeconds;
    private readonly Func<GameManager> _gameManager;
    private readonly Func<IPanelsGameManager> _panelsGameManager;
    private readonly AdversitingManager _adversitingManager;
    private readonly CommonWorld _commonWorld;
    private readonly BuyCoinsPanel _buyCoinsPanel;
    private readonly string _myPlacementId = "rewardedVideo";
    private bool _isLoaded;
    private bool _showing;
    private bool _discarded;

    public RewardedAdsButton(IAdverts adverts, Scheduler scheduler, ILog log, double retrySeconds, Func<GameManager> gameManager,
        Func<IPanelsGameManager> panelsGameManager, AdversitingManager adversitingManager, CommonWorld commonWorld, Button myButton,
        BuyCoinsPanel buyCoinsPanel)
    {
        _adverts = adverts ?? throw new ArgumentNullException(nameof(adverts));
        _scheduler = scheduler;
        _log = log;
        _retrySeconds = retrySeconds;
        _gameManager = gameManager;
        _panelsGameManager = panelsGameManager;
        _adversitingManager = adversitingManager;
        _commonWorld = commonWorld;
        RewardedButton = myButton;
        _buyCoinsPanel = buyCoinsPanel;
    }

    public Button RewardedButton { get; }

    /// <summary>An advert has loaded at least once in this run of the scene.</summary>
    public bool IsLoaded => _isLoaded;

    public string PlacementId => _myPlacementId;

    /// <summary>Whether an advert is loaded, for the coins window's status icon.</summary>
    public bool GetAdvertisementStatus() => _isLoaded;

    /// <summary>When the main scene starts: the button bound, the service started or, started already, asked for an advert.</summary>
    public void Start()
    {
        RewardedButton.Interactable = false;
        RewardedButton.OnClick.Clear();
        RewardedButton.OnClick.Add(ShowRewardedVideo);
        if (_adverts.IsInitialized)
            LoadAdvert();
        else
            Initialize();
    }

    /// <summary>The scene is discarded: late answers of the service are not for it.</summary>
    public void Unload() => _discarded = true;

    /// <summary>
    /// Makes the button usable when an advert is ready, no advert is running and the balance can take the reward.
    /// </summary>
    public void RefreshButton() => RewardedButton.Interactable = _isLoaded && !_showing && !_commonWorld.IsAtMaxCashProfit;

    public void ShowRewardedVideo()
    {
        RewardedButton.Interactable = false;
        _showing = true;
        _panelsGameManager().CloseAllOpenedPanels();
        _gameManager().ShowAdversitng();
        _adverts.Show(_myPlacementId, this);
    }

    public void OnInitializationComplete()
    {
        if (!_discarded)
            LoadAdvert();
    }

    public void OnInitializationFailed(AdvertInitializationError error, string message)
    {
        if (_discarded)
            return;
        _log.Error($"The advert service could not start ({error}: {message}); it is asked again in {_retrySeconds} s.");
        _scheduler.Invoke(this, nameof(Initialize), Initialize, _retrySeconds);
    }

    public void OnAdvertLoaded(string placementId)
    {
        if (_discarded)
            return;
        _buyCoinsPanel.SetDoneAdversitingStatus();
        _isLoaded = true;
        RefreshButton();
    }

    public void OnAdvertFailedToLoad(string placementId, AdvertLoadError error, string message)
    {
        if (_discarded)
            return;
        _log.Error($"No advert could be loaded for {placementId} ({error}: {message}); it is asked again in {_retrySeconds} s.");
        _scheduler.Invoke(this, nameof(LoadAdvert), LoadAdvert, _retrySeconds);
    }

    public void OnShowFailure(string placementId, AdvertShowError error, string message)
    {
        if (_discarded)
            return;
        _log.Error($"The advert for {placementId} could not be shown ({error}: {message}).");
        _adversitingManager.FailedShowAd();
        // What was loaded could not be shown: a fresh advert is asked for.
        LoadAdvert();
        EndOfAdvert();
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowComplete(string placementId, AdvertShowCompletionState state)
    {
        if (_discarded)
            return;
        switch (state)
        {
            case AdvertShowCompletionState.Skipped:
                _adversitingManager.SkippingAd();
                break;
            case AdvertShowCompletionState.Completed:
                _adversitingManager.FinishedShowAdvertising();
                break;
            default:
                _adversitingManager.EndedWithoutResult();
                break;
        }
        LoadAdvert();
        EndOfAdvert();
    }

    private void EndOfAdvert()
    {
        _showing = false;
        _gameManager().EnterToGameThenShowAdversiting();
        RefreshButton();
    }

    private void Initialize()
    {
        if (_adverts.IsInitialized)
            LoadAdvert();
        else
            _adverts.Initialize(_adversitingManager.GameID, _adversitingManager.IsTestMode, this);
    }

    private void LoadAdvert()
    {
        _scheduler.CancelInvoke(this, nameof(LoadAdvert));
        _adverts.Load(_myPlacementId, this);
    }
}
