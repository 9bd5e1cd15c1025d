using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// Owns the running game of the main scene: decides at creation whether this start sets up a new game or restores
/// the saved world, starts every manager in a fixed order, keeps the game clock, checks the game status every day,
/// carries out every kind of save, and handles every way of leaving (background, replay, tutorial, language, advert).
/// It holds the three save records for this run of the scene; the managers read and write them through it.
/// </summary>
public sealed partial class GameManager
{
    private readonly Scheduler _scheduler;
    private readonly IApplication _application;
    private readonly SceneManager _sceneManager;
    private readonly ILog _log;
    private readonly StartUpFallbackGuard _startUpFallbackGuard;
    private readonly Node _backgroundObjectAtEndGame;
    private readonly Button _saveButton;
    private readonly Node _execellentSaveImg;

    private readonly MainSceneSession _session;
    private FileManager _fileManager;
    private bool _saveGameStatus;
    private bool _enterToGame;
    private bool _exitFromGame;
    private bool _showAdversiting;
    private bool _firstStart;
    private bool _writePlayerCopiesOfNewGame = true;
    private bool _started;
    private Exception? _startSaveRefusal;
    private readonly GameManagerParts _parts;

    public GameManager(
        Scheduler scheduler,
        IDataFolder dataFolder,
        IApplication application,
        SceneManager sceneManager,
        ILog log,
        StartUpFallbackGuard startUpFallbackGuard,
        MainSceneSession session,
        SavingSettings saving,
        GameManagerSceneObjects sceneObjects,
        GameManagerParts parts)
    {
        ArgumentNullException.ThrowIfNull(sceneObjects);
        ArgumentNullException.ThrowIfNull(saving);
        _autosavePeriodSeconds = saving.AutosavePeriodSeconds;
        _parts = parts ?? throw new ArgumentNullException(nameof(parts));
        _session = session ?? throw new ArgumentNullException(nameof(session));
        _scheduler = scheduler;
        _application = application;
        _sceneManager = sceneManager;
        _log = log;
        _startUpFallbackGuard = startUpFallbackGuard;
        _fileManager = new FileManager(dataFolder, log, session.SaveBounds);
        _backgroundObjectAtEndGame = sceneObjects.BackgroundObjectAtEndGame;
        _saveButton = sceneObjects.SaveButton;
        _execellentSaveImg = sceneObjects.ExecellentSaveImg;
        parts.SectorsManager.WorldTotalsCountedAtNewDay += ChekGameStatus;
        TotalGameInfoPanel replay = parts.ReplayQuestions;
        replay.ReplayAskedAfterEndOfGame += () => WriteShowingRefusal(SetNextDefaultStartGame);
        replay.ReplayGameConfirmed += ReplayGame;
        replay.ReplayGameForStartGameStudyConfirmed += ReplayGameForStartGameStudy;
        replay.CloseGameConfirmed += CloseGame;
        parts.FeedbackPanel.TimedPromptShown += PassFeedbackLaunch;
    }

    /// <summary>The world record; replaced by a successful load.</summary>
    public SaveGameInformation saveInformation => _session.saveInformation;

    /// <summary>The settings record; replaced by a successful load.</summary>
    public SaveLng saveLng => _session.saveLng;

    /// <summary>The launch record; replaced by a successful load.</summary>
    public SaveApplicationData _saveApplicationData => _session._saveApplicationData;

    /// <summary>What this run of the scene shares with the managers.</summary>
    public MainSceneSession Session => _session;

    public bool DefaultGame { get => _session.DefaultGame; set => _session.DefaultGame = value; }

    public GAME_DIFFICULTY GameDifficulty => _session.GameDifficulty;

    public GAME_STATUS GameStatus => _session.GameStatus;

    public bool VacineIsResearched { get => _session.VacineIsResearched; set => _session.VacineIsResearched = value; }

    public bool ShowAdversiting { get => _showAdversiting; set => _showAdversiting = value; }

    public FileManager fileManager => _fileManager;

    /// <summary>The game is in the foreground.</summary>
    public bool EnterToGame => _enterToGame;

    /// <summary>The game has been left (background, tutorial pause or advert).</summary>
    public bool ExitFromGame => _exitFromGame;

    /// <summary>A save is being gathered and written.</summary>
    public bool SaveGameStatus => _saveGameStatus;

    /// <summary>The full-screen blocker over the map: end of the game, advert, language change.</summary>
    public Node BackgroundObjectAtEndGame => _backgroundObjectAtEndGame;

    public Button SaveButton => _saveButton;

    public Node ExecellentSaveImg => _execellentSaveImg;

    public SectorsManager SectorsManager => _parts.SectorsManager;

    public CommonWorld CommonWorldProporties => _parts.CommonWorld;

    public IUnitsManager UnitsManager => _parts.UnitsManager;

    public IModeManager ModeManager => _parts.ModeManager;

    public IBoostsManager BoostsManager => _parts.BoostsManager;

    public ResearchManager ResearchManager => _parts.ResearchManager;

    public CommonStorage CommonStorage => _parts.CommonStorage;

    public ITotalGameInfoPanel TotalGameInfoPanel => _parts.TotalGameInfoPanel;

    public IShopPanel ShopPanel => _parts.ShopPanel;

    public IPanelsGameManager PanelsGameManagerProporties => _parts.PanelsGameManager;

    public IPopUpWindowsManager PopUpWindowsManager => _parts.PopUpWindowsManager;

    public IAdversitingManager AdversitingManagerProporties => _parts.AdversitingManager;

    public ILoadingPanel LoadingPanel => _parts.LoadingPanel;

    public IPurchaser Purchaser => _parts.Purchaser;

    public MainSceneLanguageSystem LanguageSystem => _session.LanguageSystem;

    public IMainPopUpHintWindow PopUpHintWindow => _parts.PopUpHintWindow;

    public IHints Hints => _parts.Hints;

    public IFeedbackPanel FeedbackPanel => _parts.FeedbackPanel;

    public ISoundManager SoundManagerProporties => _parts.SoundManager;

    /// <summary>The game's story: its recorder, started with the managers and written beside the world.</summary>
    public Cordon.Game.History.GameHistoryRecorder History => _parts.History;

    /// <summary>
    /// The game clock: the server time fetched by the loading scene at this launch plus the real seconds since the
    /// application started. Every timer that survives a save measures against it.
    /// </summary>
    public DateTime CurrentTime() => _session.CurrentTime();

    /// <summary>
    /// Runs when the main scene's objects have been created, before any of them starts: reads the settings and the
    /// launch record, loads the text table, and reads the world record unless the settings ask for a new game.
    /// </summary>
    public void CreateMainScene()
    {
        _application.FixLandscapeOrientation();
        _fileManager.LoadLng(ref _session.saveLng);
        _fileManager.LoadApplicationData(ref _session._saveApplicationData);
        _firstStart = _saveApplicationData._numberOfApplicationLaunches == 0;
        LanguageSystem.SetLanguage(saveLng.CurrentLanguage);
        _session.GameDifficulty = saveLng.GameDifficulty;
        if (saveLng.DefaultOfGame)
        {
            _session.DefaultGame = true;
        }
        else
        {
            _session.DefaultGame = false;
            _fileManager.LoadGame(ref _session.saveInformation);
            // A saved world is a normal game: a tutorial flag beside it would keep every later save from writing it.
            saveLng._startGameStudy = false;
        }
        // The loading scene takes no such time from the server; a settings file that holds one anyway is refused
        // here, before any countdown runs on it, rather than by the clock of a routine later in play.
        if (!GameDate.IsClockBase(saveLng._startApplicationDate))
            throw new InvalidDataException($"The settings hold the start time {saveLng._startApplicationDate:O}, too near the end of the calendar for the game clock to run");
        saveInformation.startApplicationDate = saveLng._startApplicationDate;
        saveInformation.DefaultOfGame = saveLng.DefaultOfGame;
        _enterToGame = true;
        _exitFromGame = false;
    }

    /// <summary>
    /// Runs once when the main scene starts, after all its objects exist: the start order. Any error in it falls
    /// back (see <see cref="StartUpFallback"/>). Either way the save button ends up usable.
    /// </summary>
    public void StartMainScene()
    {
        try
        {
            StartOrder();
            _started = true;
            _startUpFallbackGuard.StartSucceeded();
        }
#pragma warning disable CA1031 // Any fault of any manager's start must lead to the fallback, whatever its kind.
        catch (Exception error)
#pragma warning restore CA1031
        {
            StartUpFallback(error);
        }
        finally
        {
            _execellentSaveImg.Active = false;
            _saveButton.Interactable = true;
        }
        if (_startSaveRefusal is { } refusal)
            ShowSaveFailure(refusal);
    }

    /// <summary>Every manager sets itself up from its defaults (new game) or restores itself from the world record.</summary>
    private void StartOrder()
    {
        UnitsManager.StartUnitsManager(saveInformation._savedUnitsManager);
        ModeManager.StartModeManager();
        BoostsManager.StartBoostManager();
        ResearchManager.StartResearchManager();
        CommonStorage.StartCommonStorage();
        SectorsManager.StartSectorsManager();
        _startSaveRefusal = CommonWorldProporties.StartCommonWorld();
        _parts.History.StartHistory(DefaultGame, _fileManager);
        TotalGameInfoPanel.LoadPanelAtStart();
        ShopPanel.StartShopPanel();
        PanelsGameManagerProporties.LoadIcons();

        // The launch counter stops once it has passed the feedback interval. At the interval the feedback prompt is
        // due, and it stays due, launch after launch, until the prompt has been shown (a launch left before its
        // delay, or a tutorial, does not use it up); a player who has given feedback passes on at once.
        int launches = _saveApplicationData._numberOfApplicationLaunches;
        int interval = _saveApplicationData._countOfGameSessionFeedbackWindowWillAppear;
        if (launches < interval || (launches == interval && saveInformation.IsLeaveFeedbackAtStore))
        {
            _saveApplicationData._numberOfApplicationLaunches += 1;
            try
            {
                SaveApplicationData();
            }
            catch (Exception error) when (IsRefusedByTheDataFolder(error))
            {
                _startSaveRefusal = error;
            }
        }

        if (saveLng._startGameStudy)
            FeedbackPanel.ClosePanel();
        else
            FeedbackPanel.LoadFeedbackPanelAtStart(
                _saveApplicationData._numberOfApplicationLaunches,
                _saveApplicationData._countOfGameSessionFeedbackWindowWillAppear);

        EndOfLoading();
        StartAutosave();
        SoundManagerProporties.LoadSoundModeAtMainScene();
        LoadingPanel.LoadPanel();
        if (LoadingPanel.IsShown)
            LoadingPanel.DiactivatePanel();
    }

    /// <summary>
    /// A failed start. The first time, the player's copies of world, settings and coins replace the automatic files
    /// and the loading scene is loaded again, so the next start begins from what the player last saved. If that start
    /// fails as well, the copies are broken too: a new game is asked for instead of looping. If a new game cannot start
    /// either, nothing more is tried here: the error is passed on to the host, which shows it to the player.
    /// </summary>
    private void StartUpFallback(Exception error)
    {
        switch (_startUpFallbackGuard.NextStepAfterFailure())
        {
            case StartUpFallbackStep.RestorePlayerCopies:
                _log.Error($"The game could not start; going back to the player's saved copies. {error}");
                _fileManager.PlayerSaveGameCopyToAutomaticallyFileThenCrash();
                _fileManager.PlayerSaveLngCopyToAutomaticallyFileThenCrash();
                _fileManager.PlayerSavePlayerCoinsCopyToAutomaticallyFileThenCrash();
                LoadLoadingScene();
                break;
            case StartUpFallbackStep.StartNewGame:
                _log.Error($"The game could not start from the player's saved copies either; starting a new game. {error}");
                SetNextDefaultStartGame();
                LoadLoadingScene();
                break;
            default:
                _log.Error($"A new game could not start either; giving up. {error}");
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
                break;
        }
    }

    /// <summary>
    /// The end of loading. A new game writes its first save, shows the welcome window and schedules the first
    /// outbreak; in the tutorial it starts the tutorial instead and saves nothing. A restored game only sets up
    /// its notices and hides the tutorial windows.
    /// </summary>
    private void EndOfLoading()
    {
        if (!_session.DefaultGame)
        {
            PopUpWindowsManager.LoadPopUpWindows();
            Hints.DiactivatePopUpHintsPanels();
            PopUpHintWindow.DiactivatePanel();
            return;
        }

        saveInformation.DefaultOfGame = false;
        _session.DefaultGame = false;
        saveLng.DefaultOfGame = false;
        if (saveLng._startGameStudy)
        {
            PopUpHintWindow.DiactivatePanel();
            Hints.StartHintsProcess();
            return;
        }

        Hints.DiactivatePopUpHintsPanels();
        _startSaveRefusal = SaveNewGameShowingRefusal() ?? _startSaveRefusal;
        PopUpHintWindow.StartDefaultGame();
        PopUpWindowsManager.LoadPopUpWindows();
        SectorsManager.DelayStartPeriodicInfectionRiskIncreasing();
    }

    /// <summary>
    /// The daily status check, right after the world totals were recomputed. Once the vaccine is researched the
    /// next day decides: a win when the alive share holds, a loss when it does not. A world with every sector off,
    /// or whose alive share has fallen below the difficulty's percent, is lost.
    /// </summary>
    public void ChekGameStatus()
    {
        if (_session.VacineIsResearched && SectorsManager.GetSavePopulationStatus())
        {
            _session.GameStatus = GAME_STATUS.WIN;
            WinGame();
        }
        else if (SectorsManager.AllSectorsOff || !SectorsManager.GetSavePopulationStatus())
        {
            _session.GameStatus = GAME_STATUS.GAME_OVER;
            GameOver();
        }
        else
        {
            _session.GameStatus = GAME_STATUS.CONTINUE;
        }
    }

    public void SetThatVaccineResearched() => _session.SetThatVaccineResearched();

    /// <summary>The timed feedback prompt has been shown: the launch it was due at is used up.</summary>
    private void PassFeedbackLaunch()
    {
        if (_saveApplicationData._numberOfApplicationLaunches != _saveApplicationData._countOfGameSessionFeedbackWindowWillAppear)
            return;
        _saveApplicationData._numberOfApplicationLaunches += 1;
        SaveApplicationData();
    }

    private void WinGame() => EndGame();

    private void GameOver() => EndGame();

    /// <summary>
    /// Stops everything, saves once more, marks the next start as a new game and shows the result. A save the data
    /// folder refuses is shown over the result; the replay asks for the new game again.
    /// </summary>
    private void EndGame()
    {
        TotalStopGameProcess();
        Exception? refusal = null;
        try
        {
            PeriodicSaveGame();
            SaveInformationData();
            SetNextDefaultStartGame();
            SaveGatheredCoins();
        }
        catch (Exception error) when (MarkRecordsInDoubt(error) || IsRefusedByTheDataFolder(error))
        {
            _coinsGathered = false;
            refusal = error;
        }
        TotalGameInfoPanel.OpenThenEndGame();
        if (refusal != null)
            ShowSaveFailure(refusal);
    }

    /// <summary>Blocks the map, closes the panels and stops the autosave, the epidemic and the research for good.</summary>
    private void TotalStopGameProcess()
    {
        StopAutosave();
        _backgroundObjectAtEndGame.Active = true;
        PanelsGameManagerProporties.CloseAllOpenedPanels();
        SectorsManager.TotalStopGameProcessThenGameEnd();
        ResearchManager.TotalStopReseachs();
    }

    /// <summary>Loads scene 0, the loading scene: the game is rebuilt from the files with a fresh server time.</summary>
    public void LoadLoadingScene() => _sceneManager.LoadScene(0);
}
