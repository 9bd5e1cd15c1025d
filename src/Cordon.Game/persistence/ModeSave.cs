using Cordon.Game.Measures;

namespace Cordon.Game.Persistence;

/// <summary>One mode placed in a sector, with what is left of its running activation, cancellation or improvement.</summary>
public sealed class ModeSave
{
    /// <summary>The index into the mode pool.</summary>
    public int _modeIndex;

    /// <summary>Whole seconds left on the running process.</summary>
    public int _currentCompletionTime;
    public CURRENT_MODE_STATE _currentModeState;
    public bool _isAtProgressing;
    public int _currentLevel;
    public bool _improvementMode;
    public int _lastLevel;

    /// <summary>The running process already finished in the background; the state change follows when the sector is next shown.</summary>
    public bool _itWasActivatedOffline;
}
