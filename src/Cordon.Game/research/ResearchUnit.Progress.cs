using Cordon.Game.Timing;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Research;

/// <summary>
/// The countdown of a research. The tile steps it against the game clock while its section is shown; otherwise the
/// research waits out its remaining seconds itself (the background completion). Only the time the game runs counts.
/// </summary>
public sealed partial class ResearchUnit
{
    /// <summary>Less than this many seconds left at a check completes the research.</summary>
    private const double LastSecond = 1;

    /// <summary>
    /// The player confirmed starting this open research (the tile has checked the coins): the price is paid and the
    /// countdown is set to the whole time at the current speed. It begins at the first check.
    /// </summary>
    public void StartResearch()
    {
        if (!_isNextOpenResearch || _isAtProgress || _isResearched)
            throw new InvalidOperationException($"{this} cannot be started: it is {StateName}");
        SetWholeResearchTime();
        _researchManager.CommonWorldProporties.DecreaseCashProfit(_researchPrice);
        _isAtProgress = true;
    }

    /// <summary>
    /// One check of the countdown against the game clock. The first check of a research only sets the reference time,
    /// so the count runs from it. With less than a second left the research completes (online). Once the game has
    /// ended the countdown stands still.
    /// </summary>
    public void CheckResidueReseacrhTime()
    {
        if (!_isAtProgress || _researchManager.ResearchsStopped)
            return;
        DateTime now = _researchManager.Session.CurrentTime();
        if (GameDate.IsUnset(_lastUpdateTime))
            _lastUpdateTime = now;
        _deltaTimeAfterLastUpdate = now - _lastUpdateTime;
        TimeSpan charged = ClockInterval.Charged(_deltaTimeAfterLastUpdate);
        _currenResearchTimeSec -= charged.TotalSeconds;
        if (Math.Truncate(_currenResearchTimeSec) <= 0)
        {
            _currenResearchTimeSec = 0;
            ResearchDoneOnline();
        }
        else
        {
            _lastUpdateTime += charged;
            Changed?.Invoke(this, ResearchUnitChange.Time);
        }
    }

    /// <summary>A boost takes <paramref name="seconds"/> off the remaining time, not below 0; the research still completes at its next check.</summary>
    public void DecreaseCurrentResearchTime(double seconds)
    {
        _currenResearchTimeSec = Math.Max(_currenResearchTimeSec - seconds, 0);
        Changed?.Invoke(this, ResearchUnitChange.Time);
    }

    /// <summary>After a boost: below an hour left the tile's refresh restarts on its short delay, otherwise it just shows the time.</summary>
    public void CheckResidueReseacrhTimeAfterUseBoost() => Changed?.Invoke(this, ResearchUnitChange.Boosted);

    /// <summary>
    /// The tile's section is hidden: the research waits out its remaining seconds by itself and then completes in the
    /// background. The time since the last check is charged first, so hiding the section loses none of it. Once the
    /// game has ended no wait starts.
    /// </summary>
    public void StartCheckOffline()
    {
        StopCheckOfflineProgressTime();
        if (!_isAtProgress || _isResearched || _itWasResearchedOffline || _researchManager.ResearchsStopped)
            return;
        CatchUpWithoutCompleting();
        _lastUpdateTime = _researchManager.Session.CurrentTime();
        _researchManager.Scheduler.StartRoutine(this, CheckOfflineProgressTime());
    }

    /// <summary>Stops the background completion wait (and anything else the research has scheduled).</summary>
    public void StopCheckOfflineProgressTime() => _researchManager.Scheduler.CancelAll(this);

    /// <summary>
    /// The research speed changed: a research not yet started takes its whole time at the new speed; what is left of a
    /// running one is scaled to it (a background wait starts again with the new remainder); a research already
    /// complete, or complete in the background, keeps its time. The tile shows the new time.
    /// </summary>
    public void UpdateCurrentResearchTimeSecAfterAccelerateResearches()
    {
        if (_isResearched || _itWasResearchedOffline)
            return;
        float speed = _researchManager.PercentOfIncreasingResearchSpeed;
        if (!_isAtProgress)
        {
            SetWholeResearchTime();
            Changed?.Invoke(this, ResearchUnitChange.Time);
            return;
        }
        bool waiting = _researchManager.Scheduler.CountOf(this) > 0;
        CatchUpWithoutCompleting();
        _currenResearchTimeSec = ResearchSpeed.Rescale(_currenResearchTimeSec, _speedOfCurrentTime, speed);
        _speedOfCurrentTime = speed;
        if (waiting)
            StartCheckOffline();
        Changed?.Invoke(this, ResearchUnitChange.Time);
    }

    /// <summary>Charges the time since the reference without completing (a change of speed, the hand-over to the background).</summary>
    private void CatchUpWithoutCompleting()
    {
        if (GameDate.IsUnset(_lastUpdateTime))
            return;
        TimeSpan charged = ChargedSinceReference();
        _currenResearchTimeSec = Math.Max(_currenResearchTimeSec - charged.TotalSeconds, 0);
        _lastUpdateTime += charged;
    }

    /// <summary>The seconds left by the game clock now, without charging them.</summary>
    private double RemainingNow() =>
        GameDate.IsUnset(_lastUpdateTime) ? _currenResearchTimeSec : Math.Max(_currenResearchTimeSec - ChargedSinceReference().TotalSeconds, 0);

    private TimeSpan ChargedSinceReference() => ClockInterval.Charged(_researchManager.Session.CurrentTime() - _lastUpdateTime);

    private IEnumerator<Wait?> CheckOfflineProgressTime()
    {
        yield return Wait.ForSeconds((float)_currenResearchTimeSec);
        ResearchDoneOffline();
    }

    private string StateName =>
        _isResearched ? "researched"
        : _itWasResearchedOffline ? "complete in the background"
        : _isAtProgress ? "in progress"
        : _isNextOpenResearch ? "open" : "locked";
}
