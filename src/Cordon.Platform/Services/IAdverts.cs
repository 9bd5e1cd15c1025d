namespace Cordon.Platform.Services;

/// <summary>
/// The rewarded-advert service. It is process-wide and stays initialised across scenes. Every callback arrives on
/// the main thread, between frames, never inside the call that caused it.
/// </summary>
public interface IAdverts
{
    bool IsInitialized { get; }

    /// <summary>Initialises the service with the game identifier it issued; the listener hears the outcome.</summary>
    void Initialize(string gameId, bool testMode, IAdvertsInitializationListener listener);

    /// <summary>Loads an advert for a placement ("rewardedVideo").</summary>
    void Load(string placementId, IAdvertLoadListener listener);

    /// <summary>Shows a loaded advert; the listener hears a show failure or a completion with its state.</summary>
    void Show(string placementId, IAdvertShowListener listener);
}
