using Cordon.Game.Persistence;
using Cordon.Game.Shell;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>
/// Runs the loading scene: decides from the settings and launch records what the player must choose before play
/// (language, difficulty, and on the very first start whether to play the game study), checks the network,
/// fetches the server time that becomes the base of the game clock, and loads the main scene.
/// </summary>
public sealed partial class LoadingSceneManager
{
    // A fresh install and every update of the application start over with these.
    private const float FreshSoundVolume = 0.5f;
    private const int FreshFeedbackInterval = 5;

    private readonly bool _defaultOfGame;
    private readonly bool _isFirstStartApplication;
    private readonly NoInternetConnectionPanel _noInternetConnectionPanel;
    private readonly ServerNotAvailablePanel _serverNotAvailablePanel;
    private readonly Label _loadingTable;
    private readonly Label _noInternetText1;
    private readonly Label _noInternetText2;
    private readonly Label _repeatButtonText;
    private readonly Label _selectGameDifficultyTable;
    private readonly Label _serverNotAvailableText;
    private readonly Label _serverNotAvailableOkText;
    private readonly GameNotLoadedPanel _gameNotLoadedPanel;
    private readonly Label _gameNotLoadedText1;
    private readonly Label _gameNotLoadedText2;
    private readonly Label _retryButtonText;
    private readonly DataFolderProblemPanel _dataFolderProblemPanel;
    private readonly Label _dataFolderProblemTitle;
    private readonly Label _dataFolderRetryText;
    private readonly Label _dataFolderQuitText;
    private readonly string _dataFolderLocation;
    private readonly LoadingSceneLanguageSystem _loadingSceneLanguageSystem;
    private readonly LoadingSceneLanguageSystem _languageSystem;
    private readonly FileManager _fileManager;
    private readonly LoadingIndicator _loadingIndicator;
    private readonly Node _lngPanel;
    private readonly ConfirmationPanel _confiramtionPanel;
    private readonly Node _gameDifficultyPanel;
    private readonly List<gameDifficultyButton> _gameDifficultyButtons = [];
    private readonly Scheduler _scheduler;
    private readonly INetworkReachability _network;
    private readonly IWebRequests _webRequests;
    private readonly IApplication _application;
    private readonly ILog _log;
    private readonly string _timeServerUrl;
    private readonly IWallClock _machineClock;
    private readonly ServerTimePlausibility _plausibleServerTime;
    private SaveApplicationData _saveApplicationData = new();

    /// <summary>The settings record, shared with the main scene through its file.</summary>
    public SaveLng saveLng = new();

    public LoadingSceneManager(LoadingSceneServices services, LoadingSceneSettings settings, LoadingSceneLanguageSystem languageSystem, LoadingSceneViews views)
    {
        _defaultOfGame = settings.DefaultOfGame;
        _isFirstStartApplication = settings.IsFirstStartApplication;
        _scheduler = services.Scheduler;
        _network = services.Network;
        _webRequests = services.WebRequests;
        _application = services.Application;
        _log = services.Log;
        _timeServerUrl = services.TimeServerUrl;
        _machineClock = services.MachineClock;
        _plausibleServerTime = new ServerTimePlausibility(settings.ServerTimeWindowDays);
        _fileManager = new FileManager(services.DataFolder, services.Log);
        _loadingSceneLanguageSystem = _languageSystem = languageSystem;
        _noInternetConnectionPanel = views.NoInternetConnectionPanel;
        _serverNotAvailablePanel = views.ServerNotAvailablePanel;
        _loadingTable = views.LoadingTable;
        _noInternetText1 = views.NoInternetText1;
        _noInternetText2 = views.NoInternetText2;
        _repeatButtonText = views.RepeatButtonText;
        _selectGameDifficultyTable = views.SelectGameDifficultyTable;
        _serverNotAvailableText = views.ServerNotAvailableText;
        _serverNotAvailableOkText = views.ServerNotAvailableOkText;
        _gameNotLoadedPanel = views.GameNotLoadedPanel;
        _gameNotLoadedText1 = views.GameNotLoadedText1;
        _gameNotLoadedText2 = views.GameNotLoadedText2;
        _retryButtonText = views.RetryButtonText;
        _dataFolderProblemPanel = views.DataFolderProblemPanel;
        _dataFolderProblemTitle = views.DataFolderProblemTitle;
        _dataFolderRetryText = views.DataFolderRetryText;
        _dataFolderQuitText = views.DataFolderQuitText;
        _dataFolderLocation = services.DataFolder.Location;
        _loadingIndicator = views.LoadingIndicator;
        _lngPanel = views.LngPanel;
        _gameDifficultyPanel = views.GameDifficultyPanel;
        _confiramtionPanel = views.ConfirmationPanel;
        _loadingIndicator.LoadFailed += MainSceneNotLoaded;
    }

    /// <summary>The launch record as this scene holds it.</summary>
    public SaveApplicationData SaveApplicationDataProporties => _saveApplicationData;

    public LoadingSceneLanguageSystem LoadingSceneLanguageSystemProporties => _loadingSceneLanguageSystem;

    /// <summary>Hook of the sound manager: receives the stored background and effect volumes at start.</summary>
    public Action<float, float>? LoadSoundModeAtLoadingScene { get; set; }

    public void AddGameDifficultyButton(gameDifficultyButton button) => _gameDifficultyButtons.Add(button);

    /// <summary>Runs once when the scene starts.</summary>
    public void Start()
    {
        _application.FixLandscapeOrientation();
        RunStartChecks();
    }

    /// <summary>
    /// The checks of the start, from the top: the data folder must take files, then the settings and launch records
    /// decide what the player chooses before play. A folder that refuses files holds the player on its panel.
    /// </summary>
    public void RunStartChecks()
    {
        _noInternetConnectionPanel.ClosePanel();
        _serverNotAvailablePanel.ClosePanel();
        _gameNotLoadedPanel.ClosePanel();
        _dataFolderProblemPanel.ClosePanel();
        _confiramtionPanel.ClosePanel();
        _loadingIndicator.ResetIndicator();

        if (_fileManager.WriteProbe() is { } refusal)
        {
            ShowDataFolderProblem(refusal);
            return;
        }
        try
        {
            ReadStartFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ShowDataFolderProblem(e);
            return;
        }

        LoadSoundModeAtLoadingScene?.Invoke(saveLng._backgroundSoundVolume, saveLng._effectSoundVolume);
        ChoosePath();
    }

    private void ReadStartFiles()
    {
        var freshSettings = new SaveLng();
        saveLng = freshSettings;
        _saveApplicationData = new SaveApplicationData();
        _fileManager.LoadLng(ref saveLng);
        _fileManager.LoadApplicationData(ref _saveApplicationData);
        bool settingsLost = ReferenceEquals(saveLng, freshSettings);
        if (_fileManager.ApplicationDataIsUnreadable())
            RebuildLaunchRecord(settingsLost);

        if (_isFirstStartApplication)
            _saveApplicationData._numberOfApplicationLaunches = 0;

        string version = _application.Version;
        if (IsFirstStart)
        {
            saveLng.DefaultOfGame = true;
            _saveApplicationData._countOfGameSessionFeedbackWindowWillAppear = FreshFeedbackInterval;
            _saveApplicationData._gameVersion = version;
            _fileManager.SaveApplicationData(_saveApplicationData);
            StartOver();
        }
        else if (!string.Equals(_saveApplicationData._gameVersion, version, StringComparison.Ordinal))
        {
            // An update of the application always begins a new game. The launch record already holds the new
            // version, so the request is written at once: a player who quits before choosing the difficulty
            // must not get the old world back at the next launch.
            saveLng.DefaultOfGame = true;
            _saveApplicationData._gameVersion = version;
            _fileManager.SaveApplicationData(_saveApplicationData);
            StartOver();
            _fileManager.SaveLng(saveLng);
        }
        else if (settingsLost)
        {
            // A played game whose settings file is gone (or unreadable, with no copy to fall back on): the
            // settings start over like a fresh install's rather than at the record's silent zero volumes.
            StartOver();
        }
    }

    /// <summary>Stops the scene's routines when the scene is discarded.</summary>
    public void Stop()
    {
        _scheduler.StopAllRoutines(this);
        _loadingIndicator.Stop();
    }

    /// <summary>The game has never reached the main scene (or the scene is set to act as if).</summary>
    private bool IsFirstStart => _saveApplicationData._numberOfApplicationLaunches == 0;

    private void StartOver()
    {
        saveLng._backgroundSoundVolume = FreshSoundVolume;
        saveLng._effectSoundVolume = FreshSoundVolume;
        saveLng._startGameStudy = false;
    }

    private void ChoosePath()
    {
        // The tutorial asked for (at the first start, from the world summary, or again after a restart in it) goes
        // straight on to a fresh game, unless the player asked for another language in it: the choice comes first.
        if (saveLng._startGameStudy && !saveLng.ChangeLanguage)
        {
            saveLng.DefaultOfGame = true;
            LoadStoredLanguage();
            _loadingTable.Active = true;
            _gameDifficultyPanel.Active = false;
            _lngPanel.Active = false;
            ChekInternetConnection();
        }
        else if (_defaultOfGame || saveLng.DefaultOfGame)
        {
            _gameDifficultyPanel.Active = false;
            _loadingTable.Active = false;
            // Without a stored language (a settings file lost beside the launch record) the difficulty choice
            // would show empty buttons: the language is asked first, and the difficulty follows it. So it is when
            // the player asked for another language as the game ended: the new game starts in it.
            if (!IsFirstStart && !saveLng.ChangeLanguage && LanguageCodes.IsKnown(saveLng.CurrentLanguage))
            {
                LoadStoredLanguage();
                _lngPanel.Active = false;
                _gameDifficultyPanel.Active = true;
            }
            else
            {
                _lngPanel.Active = true;
            }
            saveLng.DefaultOfGame = true;
        }
        else if (saveLng.ChangeLanguage)
        {
            _gameDifficultyPanel.Active = false;
            _loadingTable.Active = false;
            _lngPanel.Active = true;
        }
        else
        {
            _gameDifficultyPanel.Active = false;
            LoadStoredLanguage();
            _loadingTable.Active = true;
            _lngPanel.Active = false;
            ChekInternetConnection();
        }
    }

    private void LoadStoredLanguage()
    {
        _languageSystem.SetLanguage(saveLng.CurrentLanguage);
        SetLngText();
    }

    /// <summary>Fills every text of the scene from the loaded table.</summary>
    public void SetLngText()
    {
        LoadingSceneLang text = _languageSystem.LoadingSceneTextProporties;
        foreach (var button in _gameDifficultyButtons)
            button.SetText(text.gameDifficulty[(int)button.GameDifficulty]);
        _loadingTable.Text = text.loadingScene[0];
        _noInternetText1.Text = text.loadingScene[1];
        _noInternetText2.Text = text.loadingScene[2];
        _repeatButtonText.Text = text.loadingScene[3];
        _selectGameDifficultyTable.Text = text.loadingScene[4];
        _serverNotAvailableText.Text = text.loadingScene[5];
        _serverNotAvailableOkText.Text = text.commonTables[0];
        _gameNotLoadedText1.Text = text.loadingScene[6];
        _gameNotLoadedText2.Text = text.loadingScene[7];
        _retryButtonText.Text = text.loadingScene[3];
        _dataFolderProblemTitle.Text = text.loadingScene[8];
        _dataFolderRetryText.Text = text.loadingScene[3];
        _dataFolderQuitText.Text = text.loadingScene[12];
        _confiramtionPanel.SetButtonLabels(text.commonTables[0], text.commonTables[1]);
    }
}
