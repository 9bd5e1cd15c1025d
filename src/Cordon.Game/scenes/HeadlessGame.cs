using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Scenes;

/// <summary>
/// The real main scene, built from the real content, on virtual time: nothing moves until the host advances the
/// scheduler, so a test can start a new game, run hours of game time in milliseconds and read every value.
/// The loading scene is replaced by <see cref="HeadlessLoadingScene"/>; the settings it would write (language,
/// difficulty, the server time, the tutorial flag) are written by <see cref="StartNewGame"/> instead.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>The server time the loading scene would have fetched.</summary>
    public static readonly DateTime DefaultServerTime = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Unspecified);

    /// <summary>One frame of the host's loop, in seconds: frame waits resume after it.</summary>
    public const double DefaultFrameSeconds = 1.0 / 60;

    private readonly HeadlessServices _services;
    private readonly GameContent _content;
    private readonly FileManager _fileManager;
    private readonly Func<MainSceneOverrides>? _overrides;

    /// <param name="overrides">Asked at every build of the main scene for the parts a test puts in place of the scene's own.</param>
    public HeadlessGame(HeadlessServices services, GameContent content, Func<MainSceneOverrides>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
        _content = content;
        _overrides = overrides;
        _fileManager = new FileManager(services.DataFolder, services.Log);
        Scheduler = new Scheduler();
        Scenes = new SceneManager(Scheduler, BuildScene);
    }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public StartUpFallbackGuard StartUpFallbackGuard { get; } = new();

    /// <summary>The store's one listener for the whole run, as the host keeps it.</summary>
    public PurchaseListener PurchaseListener { get; } = new();

    /// <summary>Carries a pause across a return from the background, as the host's does.</summary>
    public GamePauseCarry PauseCarry { get; } = new();

    public HeadlessServices Services => _services;

    /// <summary>How often the loading scene has been loaded (replay, return from the background, failed start).</summary>
    public int LoadingSceneLoads { get; private set; }

    public MainScene MainScene => Scenes.Active as MainScene
        ?? throw new InvalidOperationException("The main scene is not the active scene");

    public bool MainSceneIsActive => Scenes.Active is MainScene;

    public GameManager GameManager => MainScene.GameManager;

    public SectorsManager SectorsManager => MainScene.SectorsManager;

    public CommonWorld CommonWorld => MainScene.CommonWorld;

    public IReadOnlyList<Sector> Sectors => SectorsManager.SectorsList;

    /// <summary>Length of a game day, in seconds of play.</summary>
    public double GameDaySeconds => _content.Simulation.GameDayTimeSeconds;

    /// <summary>
    /// Asks for a new game, as the loading scene does after the player's choices, and starts the main scene.
    /// </summary>
    public void StartNewGame(GAME_DIFFICULTY difficulty, bool tutorial = false, string language = "EN")
    {
        SaveLng settings = ReadSettings();
        settings.CurrentLanguage = language;
        settings.GameDifficulty = difficulty;
        settings.DefaultOfGame = true;
        settings._startGameStudy = tutorial;
        WriteSettingsAndStart(settings);
    }

    /// <summary>Starts the main scene again from the files, as a launch or a return from the background does.</summary>
    public void StartSavedGame() => WriteSettingsAndStart(ReadSettings());

    private void WriteSettingsAndStart(SaveLng settings)
    {
        // Each launch gives the game clock a fresh base: the server time plus the time the process has run.
        settings._startApplicationDate = DefaultServerTime.AddSeconds(Scheduler.Time);
        if (settings._backgroundSoundVolume == 0 && settings._effectSoundVolume == 0)
            settings._backgroundSoundVolume = settings._effectSoundVolume = 0.5f;
        _fileManager.SaveLng(settings);
        Scenes.LoadScene(1);
    }

    private SaveLng ReadSettings()
    {
        var settings = new SaveLng();
        _fileManager.LoadLng(ref settings);
        return settings;
    }

    /// <summary>Moves play time on by <paramref name="seconds"/>, frame by frame (whole scheduler ticks, so it always ends).</summary>
    public void Advance(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        long left = ToTicks(seconds);
        long frame = Math.Max(1, ToTicks(frameSeconds));
        // Counted in frames, not by the clock: while the game is paused the clock stands still and the frames go on.
        while (left > 0)
        {
            long step = Math.Min(frame, left);
            Scheduler.Advance(TimeSpan.FromTicks(step));
            left -= step;
        }
    }

    private static long ToTicks(double seconds) =>
        seconds > 0 ? (long)Math.Round(seconds * TimeSpan.TicksPerSecond, MidpointRounding.ToEven) : 0;

    /// <summary>Moves play time on by whole game days.</summary>
    public void AdvanceDays(int days, double frameSeconds = DefaultFrameSeconds) => Advance(days * GameDaySeconds, frameSeconds);

    public void GoToBackground() => Scenes.SetPaused(true);

    public void ComeBack() => Scenes.SetPaused(false);

    private IScene BuildScene(int index)
    {
        if (index == 0)
        {
            LoadingSceneLoads++;
            return new HeadlessLoadingScene();
        }
        var services = new MainSceneServices(Scheduler, Scenes, _services.DataFolder, _services.StreamingAssets,
            _services.WebRequests, _services.Application, _services.Random, _services.Log, StartUpFallbackGuard, _services.Audio,
            _services.LinkOpener, new EconomyServices(_services.Purchasing, PurchaseListener, _services.Adverts, _services.Network),
            PauseCarry)
        {
            Preferences = _services.Preferences,
        };
        return MainScene.Build(services, _content, _overrides?.Invoke());
    }
}
