using Cordon.Game.Persistence;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// What one run of the main scene shares with every manager: the game clock, the three save records and their bounds, whether this
/// start sets up a new game, the difficulty, the game status and the scene's text table. The game manager fills it
/// when the scene is created and changes the status; the managers read it and write their parts of the records.
/// </summary>
public sealed class MainSceneSession
{
    private readonly Scheduler _scheduler;

    /// <summary>The world record; replaced by a successful load.</summary>
    public SaveGameInformation saveInformation = new();

    /// <summary>The settings record; replaced by a successful load.</summary>
    public SaveLng saveLng = new();

    /// <summary>The launch record; replaced by a successful load.</summary>
    public SaveApplicationData _saveApplicationData = new();

    public MainSceneSession(Scheduler scheduler, MainSceneLanguageSystem languageSystem, SaveBounds saveBounds)
    {
        SaveBounds = saveBounds ?? throw new ArgumentNullException(nameof(saveBounds));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        LanguageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
    }

    /// <summary>What the content allows the saved values to be; a file holding anything else is read as damaged.</summary>
    public SaveBounds SaveBounds { get; }

    /// <summary>The main scene's text table.</summary>
    public MainSceneLanguageSystem LanguageSystem { get; }

    /// <summary>This start sets up a new game; cleared when it has been set up.</summary>
    public bool DefaultGame { get; set; }

    public GAME_DIFFICULTY GameDifficulty { get; set; }

    /// <summary>Changed only by the daily status check.</summary>
    public GAME_STATUS GameStatus { get; set; } = GAME_STATUS.CONTINUE;

    /// <summary>The final vaccine research has completed in this run.</summary>
    public bool VacineIsResearched { get; set; }

    /// <summary>
    /// The game clock: the server time fetched by the loading scene at this launch plus the real seconds since the
    /// application started. Every timer that survives a save measures against it.
    /// </summary>
    public DateTime CurrentTime() => GameDate.AddRealSeconds(saveInformation.startApplicationDate, _scheduler.RealtimeSinceStartup);

    public void SetThatVaccineResearched() => VacineIsResearched = true;
}
