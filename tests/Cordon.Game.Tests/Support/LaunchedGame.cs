using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Support;

/// <summary>
/// One run of the application with both real scenes: the loading scene reads the files, asks what it must ask and
/// fetches the time; the main scene it loads is the real one with the shipped content. Every new instance over the
/// same data folder is a new launch (a new scheduler, clock and start-up guard).
/// </summary>
internal sealed class LaunchedGame
{
    public const string TimeUrl = "https://time.test/Time.php";

    public const string Language = "LngPanel/EN";

    /// <summary>Cancel at the first start's tutorial question.</summary>
    public const string DeclineTutorial = "ConfirmationPanel/CancelButton";

    public const string Easy = "GameDifficultyPanel/GameDifficultyButtonsPool/LOW";

    private readonly StartUpFallbackGuard _guard = new();
    private readonly PurchaseListener _purchaseListener = new();

    public LaunchedGame(IDataFolder folder, ulong seed = 11)
    {
        Services = HeadlessServices.InMemory(new ScriptedRandom(seed)) with { DataFolder = folder };
        Web = new TimeServer(Services.WebRequests);
        Scenes = new SceneManager(Scheduler, Build);
    }

    public Scheduler Scheduler { get; } = new();

    public SceneManager Scenes { get; }

    public HeadlessServices Services { get; }

    public TimeServer Web { get; }

    public RecordingLog Log => (RecordingLog)Services.Log;

    public IDataFolder Folder => Services.DataFolder;

    public MainScene MainScene => Scenes.Active as MainScene ?? throw new InvalidOperationException("the main scene is not shown");

    public LoadingScene LoadingScene => Scenes.Active as LoadingScene ?? throw new InvalidOperationException("the loading scene is not shown");

    public bool MainSceneIsActive => Scenes.Active is MainScene;

    public GameManager GameManager => MainScene.GameManager;

    /// <summary>A first launch on an empty folder, through the language and difficulty choices, into a new game.</summary>
    public static LaunchedGame FirstStart(IDataFolder folder)
    {
        var game = new LaunchedGame(folder).Launch();
        game.Press(Language);
        game.Press(DeclineTutorial);
        game.Press(Easy);
        game.Frames(5);
        Assert.True(game.MainSceneIsActive, "the new game did not start");
        return game;
    }

    /// <summary>Loads the loading scene and lets it run until it waits for the player or the main scene is shown.</summary>
    public LaunchedGame Launch()
    {
        Scenes.LoadScene(0);
        Frames(5);
        return this;
    }

    /// <summary>Clicks a shown widget of the active scene where the player would.</summary>
    public void Press(string path)
    {
        Assert.True(Scenes.Active!.Ui.Root.Find(path)?.ActiveInHierarchy ?? false, $"{path} is not shown");
        Assert.True(Scenes.Active.Ui.Click(path), $"{path} could not be pressed");
        Frames(5);
    }

    /// <summary>What the loading scene shows of its choices.</summary>
    public string[] LoadingSceneShows() =>
        new[] { "LngPanel", "ConfirmationPanel", "GameDifficultyPanel", "LoadingTable" }
            .Where(path => LoadingScene.Ui.Root.Find(path)!.ActiveInHierarchy).ToArray();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Scheduler.Advance(HeadlessGame.DefaultFrameSeconds);
    }

    /// <summary>Plays on for whole game days (the main scene's day length), a quarter of a second a frame.</summary>
    public void AdvanceDays(int days)
    {
        long end = Scheduler.Ticks + TimeSpan.FromSeconds(days * (double)MainScene.SectorsManager.Tuning.GameDayTimeSeconds).Ticks;
        long frame = TimeSpan.FromSeconds(0.25).Ticks;
        while (Scheduler.Ticks < end)
            Scheduler.Advance(TimeSpan.FromTicks(Math.Min(frame, end - Scheduler.Ticks)));
    }

    public void PressSave()
    {
        Assert.True(MainScene.Ui.Click("TopBar/SaveButton"), "the save button could not be pressed");
        Scheduler.Advance(8);
    }

    /// <summary>The application goes to the background and comes back: the loading scene rebuilds the game.</summary>
    public void GoToBackgroundAndComeBack()
    {
        Scenes.SetPaused(true);
        Scenes.SetPaused(false);
        Frames(10);
    }

    public SaveGameInformation SavedWorld(string file = SaveFileNames.Game)
    {
        var copy = new MemoryDataFolder();
        copy.WriteAllBytes(SaveFileNames.Game, ReadAllBytes(file));
        var record = new SaveGameInformation();
        new FileManager(copy, new RecordingLog()).LoadGame(ref record);
        return record;
    }

    public double SavedCoins(string file = SaveFileNames.PlayerCoins)
    {
        var copy = new MemoryDataFolder();
        copy.WriteAllBytes(SaveFileNames.PlayerCoins, ReadAllBytes(file));
        double coins = -1;
        new FileManager(copy, new RecordingLog()).LoadPlayerCoins(ref coins);
        return coins;
    }

    public byte[] ReadAllBytes(string file)
    {
        using Stream stream = Folder.OpenRead(file);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private IScene Build(int index)
    {
        if (index == 0)
        {
            return LoadingScene.Build(new LoadingSceneServices(Scheduler, Scenes, Services.DataFolder, Services.StreamingAssets,
                Web, new FakeNetwork(), Services.Application, Services.Log, TimeUrl, new FakeWallClock(new DateTime(2026, 3, 1, 12, 0, 0))));
        }

        return MainScene.Build(new MainSceneServices(Scheduler, Scenes, Services.DataFolder, Services.StreamingAssets,
            Services.WebRequests, Services.Application, Services.Random, Services.Log, _guard, Services.Audio, Services.LinkOpener,
            new EconomyServices(Services.Purchasing, _purchaseListener, Services.Adverts, Services.Network)), TestContent.Shipped);
    }

    /// <summary>The shipped text tables, and a time endpoint that answers with the day of the launch.</summary>
    internal sealed class TimeServer(IWebRequests files) : IWebRequests
    {
        public IWebRequest Get(string url) =>
            url == TimeUrl ? WebReply.Success(url, "01-03-2026-x-12-00-00") : files.Get(url);
    }
}
