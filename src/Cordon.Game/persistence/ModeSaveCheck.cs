namespace Cordon.Game.Persistence;

/// <summary>The bounds of one placed mode: a known kind and state, levels within the kind's, a time not negative.</summary>
public static class ModeSaveCheck
{
    public static void Check(SaveValueCheck check, ModeSave mode, SaveBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(mode);
        ArgumentNullException.ThrowIfNull(bounds);
        check.Index("_modeIndex", mode._modeIndex, bounds.ModeMaxLevels.Count);
        check.AtLeastZero("_currentCompletionTime", mode._currentCompletionTime);
        check.Defined("_currentModeState", mode._currentModeState);
        int maxLevel = mode._modeIndex >= 0 && mode._modeIndex < bounds.ModeMaxLevels.Count ? bounds.ModeMaxLevels[mode._modeIndex] : 0;
        check.Range("_currentLevel", mode._currentLevel, 0, maxLevel);
        check.Range("_lastLevel", mode._lastLevel, 0, maxLevel);
    }
}
