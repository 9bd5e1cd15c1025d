using Cordon.Game.Lifecycle;

namespace Cordon.Game.Persistence;

/// <summary>Settings and start-up state shared by the loading scene and the main scene.</summary>
public sealed class SaveLng
{
    private string? _currentLanguage;
    private bool _defaultOfGame = true;
    private bool _changeLanguage;
    private GAME_DIFFICULTY _gameDifficulty = GAME_DIFFICULTY.LOW;

    /// <summary>Server time fetched at the last start.</summary>
    public DateTime _startApplicationDate = DateTime.MinValue;

    /// <summary>The tutorial is requested or running.</summary>
    public bool _startGameStudy;

    /// <summary>Background music volume, 0 to 1.</summary>
    public float _backgroundSoundVolume;

    /// <summary>Effect sound volume, 0 to 1.</summary>
    public float _effectSoundVolume;

    /// <summary>Code of the chosen language ("EN", "DE", "FR", "PT", "RU", "ES"), or null before the first choice.</summary>
    public string? CurrentLanguage { get => _currentLanguage; set => _currentLanguage = value; }

    /// <summary>The next start of the main scene sets up a new game instead of loading the world record.</summary>
    public bool DefaultOfGame { get => _defaultOfGame; set => _defaultOfGame = value; }

    /// <summary>The player asked in the main scene to change the language; the loading scene offers the choice first.</summary>
    public bool ChangeLanguage { get => _changeLanguage; set => _changeLanguage = value; }

    public GAME_DIFFICULTY GameDifficulty { get => _gameDifficulty; set => _gameDifficulty = value; }
}
