using Cordon.Game.Lifecycle;
using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// The network check of the coins window and the shop's coins section: buying coins and watching adverts need
/// the network, and so does starting the game, so without one the game is saved and goes back to the loading
/// scene, which waits for the network.
/// </summary>
public sealed class InternetConnection
{
    private readonly INetworkReachability _network;
    private readonly Func<GameManager> _gameManager;

    /// <param name="gameManager">The game manager, built after the economy it hands out.</param>
    public InternetConnection(INetworkReachability network, Func<GameManager> gameManager)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
        _gameManager = gameManager;
    }

    /// <summary>True when the device reports any network.</summary>
    public bool ChekInternetConnection() => _network.IsReachable;

    /// <summary>
    /// Without a network the game is saved and the loading scene loaded; returns whether the main scene goes on
    /// (false: the caller's scene is gone).
    /// </summary>
    public bool ChekInternetConnectionOutOfPeriod()
    {
        if (_network.IsReachable)
            return true;
        GameManager gameManager = _gameManager();
        gameManager.SaveGame();
        gameManager.LoadLoadingScene();
        return false;
    }
}
