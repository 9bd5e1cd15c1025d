using Cordon.Game.Simulation;
using Cordon.Game.Timing;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Measures;

/// <summary>
/// The timed transitions of a mode. The mode row of the sector panel starts them; one <see cref="Advance"/> steps the
/// countdown against the game clock and ends the transition, called by the row at every display tick while it shows
/// the mode and, while the sector is not shown, by the mode's own delayed call once the seconds left are over (the
/// background completion). A transition over in the background hands its effect over at once and leaves the state
/// change to the next <see cref="Advance"/> made while a row shows the mode. Every change is announced by
/// <see cref="Changed"/>.
/// </summary>
public sealed partial class Mode
{
    /// <summary>Between <see cref="StartCheckOffline"/> and <see cref="StopCheckOffline"/>: no row shows the mode.</summary>
    private bool _completesInBackground;

    /// <summary>The state, the countdown or the level changed.</summary>
    public event Action<Mode>? Changed;

    /// <summary>An activation, improvement or cancellation is under way: its state change has not been made yet.</summary>
    public bool IsInTransition => _currentModeState is CURRENT_MODE_STATE.ACCEPTING_MODE or CURRENT_MODE_STATE.CANCELING_MODE;

    /// <summary>
    /// The player confirmed switching this pool copy on in <paramref name="sector"/>: a fresh copy takes its place in the
    /// pool, this one moves into the sector and counts against its limit, and the activation at the current level begins.
    /// </summary>
    public void StartActivation(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        if (_currentModeState != CURRENT_MODE_STATE.DIACTIVATE || _sectorThereActivMode != null
            || !ReferenceEquals(_modeManager.modesDynamicList[_modeIndex], this))
            throw new InvalidOperationException($"{this} cannot be switched on: only the ready copy of its kind can, and it is {_currentModeState}");
        _modeManager.CreateNewModeAtPool(this);
        sector.AddMode(this);
        _currentModeState = CURRENT_MODE_STATE.ACCEPTING_MODE;
        sector.IncreaseTotalActiveModesCounter();
        BeginTransition();
    }

    /// <summary>The player confirmed switching this active mode off: the cancellation at the current level begins.</summary>
    public void StartCancellation()
    {
        RequireActive("switched off");
        _currentModeState = CURRENT_MODE_STATE.CANCELING_MODE;
        BeginTransition();
    }

    /// <summary>
    /// The player confirmed raising this active mode to its kind's available level: the new level's countdown begins,
    /// while the old level's effect stays in force until it completes.
    /// </summary>
    public void StartImprovement()
    {
        RequireActive("improved");
        int available = AvailableLevelOfKind;
        if (available == _currentLevel)
            throw new InvalidOperationException($"{this} cannot be improved: it already runs at its kind's available level {available}");
        _improvementMode = true;
        _lastLevel = _currentLevel;
        _currentLevel = available;
        _currentModeState = CURRENT_MODE_STATE.ACCEPTING_MODE;
        BeginTransition();
    }

    /// <summary>
    /// The state change once the countdown is over: an activation or an improvement puts the mode in force; a
    /// cancellation takes it off, frees its place in the sector and destroys this copy. Returns the mode the row shows
    /// from now on: this one, or the kind's pool copy after a cancellation.
    /// </summary>
    public Mode FinishTransition()
    {
        if (_isAtProgressing || _currentModeState is not (CURRENT_MODE_STATE.ACCEPTING_MODE or CURRENT_MODE_STATE.CANCELING_MODE))
            throw new InvalidOperationException($"{this} has no finished transition to end: it is {_currentModeState}{(_isAtProgressing ? ", still counting down" : "")}");
        Sector sector = SectorOfEffect;
        if (_currentModeState == CURRENT_MODE_STATE.CANCELING_MODE)
        {
            DiactivateMode();
            sector.DecreaseTotalActiveModesCounter();
            sector.RemoveMode(this);
            _sectorThereActivMode = null;
            Changed?.Invoke(this);
            return _modeManager.modesDynamicList[_modeIndex];
        }
        if (_improvementMode)
        {
            ImprovingMode();
            Changed?.Invoke(this);
            return this;
        }
        ActivateMode();
        Changed?.Invoke(this);
        return this;
    }

    /// <summary>
    /// One step of the running transition against the game clock: the countdown goes on, and once it is over the
    /// transition ends. Shown in a row, the state change follows at once (after the effect, unless the background
    /// completion gave it already). Not shown, the effect is applied, removed or exchanged now and the state change
    /// waits until a row shows the mode and steps it again. A mode with no transition under way does not move.
    /// </summary>
    public void Advance(DateTime now)
    {
        if (!IsInTransition || _itWasActivatedOffline && _completesInBackground)
            return;
        if (_isAtProgressing && !CountDown(now))
        {
            Changed?.Invoke(this);
            return;
        }
        if (_completesInBackground)
        {
            CompleteInBackground();
            return;
        }
        _isAtProgressing = false;
        FinishTransition();
    }

    /// <summary>An activation completed: the effect is applied, unless the background completion already did it.</summary>
    public void ActivateMode()
    {
        if (_itWasActivatedOffline)
            _itWasActivatedOffline = false;
        else
            _activateModeFunction?.Invoke();
        _currentModeState = CURRENT_MODE_STATE.ACTIVE;
        if (!_improvementMode)
            _modeManager.AnnounceSwitched(this, true);
    }

    /// <summary>A cancellation completed: the effect is removed, unless the background completion already did it.</summary>
    public void DiactivateMode()
    {
        if (_itWasActivatedOffline)
            _itWasActivatedOffline = false;
        else
            _diactivateModeFunction?.Invoke();
        _currentModeState = CURRENT_MODE_STATE.DIACTIVATE;
        if (!_improvementMode)
            _modeManager.AnnounceSwitched(this, false);
    }

    /// <summary>An improvement completed: the old level's effect is exchanged for the new one's (once in all).</summary>
    public void ImprovingMode()
    {
        if (_itWasActivatedOffline)
        {
            _itWasActivatedOffline = false;
            _currentModeState = CURRENT_MODE_STATE.ACTIVE;
        }
        else
        {
            int level = _currentLevel;
            _currentLevel = _lastLevel;
            DiactivateMode();
            _currentLevel = level;
            ActivateMode();
        }
        _improvementMode = false;
    }

    /// <summary>
    /// One countdown step against the game clock: the whole seconds since the reference time come off the remainder.
    /// The first step of a transition only sets the reference. When nothing would be left the transition is over
    /// (<see cref="IsAtProgressing"/> clears and the remainder keeps its last value); the state change is the caller's.
    /// </summary>
    public void ChekCompletionProgress(DateTime currentTime)
    {
        if (CountDown(currentTime))
            _isAtProgressing = false;
    }

    /// <summary>
    /// The countdown step, true when nothing is left. The reference moves on by exactly the seconds taken, so the
    /// fractions of the steps add up and the countdown keeps time however often it is stepped.
    /// </summary>
    private bool CountDown(DateTime currentTime)
    {
        if (GameDate.IsUnset(_lastUpdateTime))
            _lastUpdateTime = currentTime;
        TimeSpan elapsed = currentTime - _lastUpdateTime;
        _deltaTimeAfterLastUpdate = elapsed;
        int seconds = ClockInterval.WholeSeconds(elapsed);
        int remainder = _currentCompletionTime - seconds;
        if (remainder <= 0)
        {
            _lastUpdateTime = GameDate.Unset;
            return true;
        }
        _currentCompletionTime = remainder;
        _lastUpdateTime += TimeSpan.FromSeconds(seconds);
        return false;
    }

    /// <summary>A boost takes <paramref name="value"/> seconds off the running transition, not below 0.</summary>
    public void DecreaseCurrentResearchTime(int value)
    {
        _currentCompletionTime = Math.Max(0, _currentCompletionTime - value);
        Changed?.Invoke(this);
    }

    /// <summary>The sector is no longer shown: the transition completes by itself after the seconds it has left.</summary>
    public void StartCheckOffline()
    {
        _completesInBackground = true;
        _modeManager.Scheduler.Invoke(this, nameof(ModeDoneOffline), ModeDoneOffline, _currentCompletionTime);
    }

    /// <summary>A row shows the mode again: every delayed call of this mode (its background completion) is cancelled.</summary>
    public void StopCheckOffline()
    {
        _completesInBackground = false;
        _modeManager.Scheduler.CancelInvoke(this);
    }

    private void RequireActive(string change)
    {
        if (_currentModeState != CURRENT_MODE_STATE.ACTIVE || _sectorThereActivMode == null)
            throw new InvalidOperationException($"{this} cannot be {change}: it is {_currentModeState}, not in force in a sector");
    }

    /// <summary>A transition takes the completion time of the (new) current level, counted from now.</summary>
    private void BeginTransition()
    {
        _currentCompletionTime = GetCompletionTime();
        _isAtProgressing = true;
        _completesInBackground = false;
        _lastUpdateTime = GameDate.Unset;
        ChekCompletionProgress(_modeManager.Session.CurrentTime());
        Changed?.Invoke(this);
    }

    /// <summary>The delayed call of the background completion: the seconds left are over.</summary>
    private void ModeDoneOffline()
    {
        _currentCompletionTime = 0;
        Advance(_modeManager.Session.CurrentTime());
    }

    /// <summary>
    /// The transition is over while no row shows the mode: the effect is applied, removed or exchanged now; the
    /// transition stays under way, with nothing left, until a row shows the mode and its first step makes the state change.
    /// </summary>
    private void CompleteInBackground()
    {
        if (_currentModeState != CURRENT_MODE_STATE.ACCEPTING_MODE)
        {
            _diactivateModeFunction?.Invoke();
        }
        else if (_improvementMode)
        {
            int level = _currentLevel;
            _currentLevel = _lastLevel;
            _diactivateModeFunction?.Invoke();
            _currentLevel = level;
            _activateModeFunction?.Invoke();
        }
        else
        {
            _activateModeFunction?.Invoke();
        }
        _itWasActivatedOffline = true;
        _modeManager.Scheduler.CancelInvoke(this);
        Changed?.Invoke(this);
    }
}
