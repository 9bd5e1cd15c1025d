using Cordon.Game.Lifecycle;

namespace Cordon.Game.Persistence;

/// <summary>The bounds of the settings record: a known difficulty and volumes from 0 to 1.</summary>
public static class SaveLngCheck
{
    public static string? ImpossibleValue(SaveLng settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var check = new SaveValueCheck();
        check.Defined("_gameDifficulty", settings.GameDifficulty);
        check.Range("_backgroundSoundVolume", settings._backgroundSoundVolume, 0, 1);
        check.Range("_effectSoundVolume", settings._effectSoundVolume, 0, 1);
        return check.ImpossibleValue;
    }
}
