using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// The rewarded advert's reward and its three outcomes: watched to the end (the reward, up to the coin cap, on
/// disk at once), skipped (nothing, and a message saying so) or failed to show (nothing, and a message). Each
/// outcome takes the blocker off the map again, unless the game ended while the advert ran.
/// </summary>
public sealed class AdversitingManager : IAdversitingManager
{
    private readonly CommonWorld _commonWorld;
    private readonly InformationPanel _informationPanel;
    private readonly Func<GameManager> _gameManager;
    private readonly ILog _log;

    /// <param name="gameManager">The game manager, built after the economy it hands out.</param>
    public AdversitingManager(StoreSettings store, PlatformSettings platform, CommonWorld commonWorld, InformationPanel informationPanel,
        Func<GameManager> gameManager, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(platform);
        CoinsForShowAdvertising = store.CoinsForShowAdvertising;
        IsTestMode = platform.AdvertTestMode;
        GameID = platform.AdvertGameId;
        _commonWorld = commonWorld;
        _informationPanel = informationPanel;
        _gameManager = gameManager;
        _log = log;
    }

    /// <summary>Coins for one advert watched to the end.</summary>
    public double CoinsForShowAdvertising { get; }

    public bool IsTestMode { get; }

    /// <summary>The game identifier the advert service issued.</summary>
    public string GameID { get; }

    public void FinishedShowAdvertising()
    {
        _commonWorld.IncreaseCashProfit(CoinsForShowAdvertising, true);
        CoinsOnDisk.Write(_commonWorld, _informationPanel, _log);
        HideBlocker();
    }

    public void SkippingAd()
    {
        HideBlocker();
        _informationPanel.ThenSkippingShowAdversiting();
    }

    public void FailedShowAd()
    {
        HideBlocker();
        _informationPanel.ThenFailedShowAdversiting();
    }

    /// <summary>An advert that ended neither watched nor skipped: no coins, and the map is given back.</summary>
    public void EndedWithoutResult() => HideBlocker();

    private void HideBlocker()
    {
        GameManager gameManager = _gameManager();
        if (gameManager.GameStatus == GAME_STATUS.CONTINUE)
            gameManager.BackgroundObjectAtEndGame.Active = false;
    }
}
