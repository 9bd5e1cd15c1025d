using Cordon.Game.Persistence;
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
    /// Asks the time server up to three times, five seconds apart. A reply that is not a usable time, or a time that
    /// cannot be right (far from this machine's clock, before the saved game was last played), counts as a failed
    /// attempt like a transport error, so the player is never left on the loading label.
    /// </summary>
    private IEnumerator<Wait?> GetTimeFromServer()
    {
        _loadingTable.Active = true;
        DateTime? lastSave = LastSavedWorldDate();
        for (int attempt = 1; attempt <= TimeRequestAttempts; attempt++)
        {
            IWebRequest request = _webRequests.Get(_timeServerUrl);
            while (!request.IsDone)
                yield return Wait.Frame;

            DateTime serverTime = default;
            string? reason = request.Error
                ?? (ServerTimeReply.TryParse(request.Text, out serverTime)
                    ? _plausibleServerTime.Refusal(serverTime, _machineClock.Now, lastSave)
                    : $"the reply \"{Shorten(request.Text)}\" is not a time");
            if (reason == null)
            {
                saveLng._startApplicationDate = serverTime;
                _fileManager.SaveLng(saveLng);
                _loadingIndicator.StartLoadingIndication();
                yield break;
            }

            _log.Info($"Time server, attempt {attempt} of {TimeRequestAttempts}: {reason}");
            if (attempt < TimeRequestAttempts)
                yield return Wait.ForSeconds(SecondsBetweenTimeRequests);
        }
        _log.Error($"Time server not available after {TimeRequestAttempts} attempts");
        _serverNotAvailablePanel.OpenPanel();
    }

    /// <summary>
    /// The latest date the saved world holds (the clock base of the launch that wrote it, or the start of its last
    /// day, whichever is later), when this start goes on with that world; null for a new game or no readable world.
    /// </summary>
    private DateTime? LastSavedWorldDate()
    {
        if (saveLng.DefaultOfGame)
            return null;
        var world = new SaveGameInformation();
        SaveGameInformation unread = world;
        _fileManager.LoadGame(ref world);
        if (ReferenceEquals(world, unread))
            return null;
        DateTime latest = world.startApplicationDate > world._sectorsManagerSaved._startNewDayTime
            ? world.startApplicationDate
            : world._sectorsManagerSaved._startNewDayTime;
        return GameDate.IsUnset(latest) ? null : latest;
    }

    private static string Shorten(string? text) =>
        text == null ? "" : text.Length <= 60 ? text : text[..60] + "…";
}
