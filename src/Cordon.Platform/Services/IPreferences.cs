namespace Cordon.Platform.Services;

/// <summary>
/// The player's own choices about how the game looks, kept by the host beside its window preferences (not in the
/// save files): a few on/off flags by name. A flag never written reads as <paramref name="fallback"/>.
/// </summary>
public interface IPreferences
{
    bool GetFlag(string name, bool fallback);

    /// <summary>Keeps the flag; returns false when it could not be written (it then holds until the game quits).</summary>
    bool SetFlag(string name, bool value);
}
