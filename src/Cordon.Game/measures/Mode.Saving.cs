using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Game.Timing;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Measures;

/// <summary>
/// A mode in its sector's save record. A running transition is saved as the whole seconds it has left; a load
/// restarts it from that remainder, so the time the game was closed does not count.
/// </summary>
public sealed partial class Mode
{
    /// <summary>Fills the record, with the remainder of a running transition brought up to date against the game clock.</summary>
    public void SaveMode(ModeSave savingMode)
    {
        ArgumentNullException.ThrowIfNull(savingMode);
        savingMode._modeIndex = _modeIndex;
        if (_isAtProgressing && !_itWasActivatedOffline)
            UpdateCurrentCompletionTime();
        savingMode._currentCompletionTime = _currentCompletionTime;
        savingMode._currentModeState = _currentModeState;
        savingMode._currentLevel = _currentLevel;
        savingMode._improvementMode = _improvementMode;
        savingMode._lastLevel = _lastLevel;
        savingMode._isAtProgressing = _isAtProgressing;
        savingMode._itWasActivatedOffline = _itWasActivatedOffline;
    }

    /// <summary>
    /// Restores the mode placed in <paramref name="sector"/> from its record. A running transition counts down again
    /// from its saved remainder, from now; unless it had already completed in the background, it completes in the
    /// background again after that remainder.
    /// </summary>
    public void LoadSavedMode(ModeSave savedMode, Sector sector)
    {
        ArgumentNullException.ThrowIfNull(savedMode);
        ArgumentNullException.ThrowIfNull(sector);
        _modeIndex = savedMode._modeIndex;
        _currentCompletionTime = savedMode._currentCompletionTime;
        _currentModeState = savedMode._currentModeState;
        _currentLevel = savedMode._currentLevel;
        _improvementMode = savedMode._improvementMode;
        _lastLevel = savedMode._lastLevel;
        _isAtProgressing = savedMode._isAtProgressing;
        _itWasActivatedOffline = savedMode._itWasActivatedOffline;
        _sectorThereActivMode = sector;
        if (!_isAtProgressing)
            return;
        _lastUpdateTime = _modeManager.Session.CurrentTime();
        if (!_itWasActivatedOffline)
            StartCheckOffline();
    }

    /// <summary>
    /// Takes the whole seconds since the countdown's reference off the remainder, not below 0, and moves the reference
    /// on by the same seconds: the next countdown step (or the next save) does not take them off a second time.
    /// </summary>
    private void UpdateCurrentCompletionTime()
    {
        if (GameDate.IsUnset(_lastUpdateTime))
            return;
        int seconds = ClockInterval.WholeSeconds(_modeManager.Session.CurrentTime() - _lastUpdateTime);
        if (seconds <= 0)
            return;
        _currentCompletionTime = Math.Max(0, _currentCompletionTime - seconds);
        _lastUpdateTime += TimeSpan.FromSeconds(seconds);
    }
}
