/*
 * Hears how IAdverts.Show went; only OnShowComplete carries the state that decides the reward.
 */
namespace Cordon.Platform.Services;

public interface IAdvertShowListener
{
    void OnShowFailure(string placementId, AdvertShowError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, AdvertShowCompletionState state);
}
