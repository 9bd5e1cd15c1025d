using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;

namespace Cordon.Game.Startup;

// The network check and the request for the server time, the base of the game clock.
public sealed partial class LoadingSceneManager
{
    private const int TimeRequestAttempts = 3;
    private const double SecondsBetweenTimeRequests = 5;

    /// <summary>Goes on to the network check.</summary>
    public void ContinueLoading() => ChekInternetConnection();

    /// <summary>With a network the time request starts; without one the no-internet panel holds the player.</summary>
    public void ChekInternetConnection()
    {
        if (_network.IsReachable)
            StartGetTimeFromServerCorutain();
        else
            _noInternetConnectionPanel.OpenPanel();
    }

    public void StartGetTimeFromServerCorutain() => _scheduler.StartRoutine(this, GetTimeFromServer());

    /// <summary>
    /// Asks the time server up to three times, five seconds apart. A reply that is not a usable time counts as a
    /// failed attempt like a transport error, so the player is never left on the loading label.
    /// </summary>
    private IEnumerator<Wait?> GetTimeFromServer()
    {
        _loadingTable.Active = true;
        for (int attempt = 1; attempt <= TimeRequestAttempts; attempt++)
        {
            IWebRequest request = _webRequests.Get(_timeServerUrl);
            while (!request.IsDone)
                yield return Wait.Frame;

            if (request.Error == null && ServerTimeReply.TryParse(request.Text, out DateTime serverTime))
            {
                saveLng._startApplicationDate = serverTime;
                _fileManager.SaveLng(saveLng);
                _loadingIndicator.StartLoadingIndication();
                yield break;
            }

            string reason = request.Error ?? $"the reply \"{Shorten(request.Text)}\" is not a time";
            _log.Info($"Time server, attempt {attempt} of {TimeRequestAttempts}: {reason}");
            if (attempt < TimeRequestAttempts)
                yield return Wait.ForSeconds(SecondsBetweenTimeRequests);
        }
        _log.Error($"Time server not available after {TimeRequestAttempts} attempts");
        _serverNotAvailablePanel.OpenPanel();
    }

    private static string Shorten(string? text) =>
        text == null ? "" : text.Length <= 60 ? text : text[..60] + "…";
}
