/*
 * Hears whether IAdverts.Initialize succeeded, or failed with a reason and message.
 */
namespace Cordon.Platform.Services;

public interface IAdvertsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdvertInitializationError error, string message);
}
