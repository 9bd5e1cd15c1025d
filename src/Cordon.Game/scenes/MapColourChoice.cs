using Cordon.Platform.Services;

namespace Cordon.Game.Scenes;

/// <summary>
/// Which damage ramp the map uses: the usual one or the colour-blind one. The choice is the player's, kept in the
/// host's preferences (not in the save files), so it holds for every game and every start.
/// </summary>
public sealed class MapColourChoice
{
    public const string PreferenceName = "colourBlindMap";

    private readonly IPreferences _preferences;

    public MapColourChoice(IPreferences preferences)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        ColourBlind = preferences.GetFlag(PreferenceName, false);
    }

    public bool ColourBlind { get; private set; }

    /// <summary>Raised after the choice changes.</summary>
    public event Action? Changed;

    /// <summary>Takes the choice and keeps it; returns false when the preferences could not be written.</summary>
    public bool Set(bool colourBlind)
    {
        if (colourBlind == ColourBlind)
            return true;
        ColourBlind = colourBlind;
        bool kept = _preferences.SetFlag(PreferenceName, colourBlind);
        Changed?.Invoke();
        return kept;
    }
}
