/*
 * Hears how IAdverts.Load ended, with the placement identifying which load.
 */
namespace Cordon.Platform.Services;

public interface IAdvertLoadListener
{
    void OnAdvertLoaded(string placementId);

    void OnAdvertFailedToLoad(string placementId, AdvertLoadError error, string message);
}
