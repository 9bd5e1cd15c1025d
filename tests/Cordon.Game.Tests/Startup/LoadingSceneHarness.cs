using GameContent = Cordon.Game.Content.GameContent;
using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Startup;

/// <summary>
/// The loading scene as the player meets it: built by its real builder over test services, driven by pointer
/// clicks on its real widgets and by advancing the scheduler by hand. Scene 1 is a stand-in that only records
/// that it was loaded, or, after <see cref="WithMainScene"/>, the real main scene built from <see cref="MainContent"/>.
/// </summary>
internal sealed class LoadingSceneHarness
{
    public const double Frame = 1.0 / 60;

    private readonly StartUpFallbackGuard _startUpFallbackGuard = new();
    private readonly PurchaseListener _purchaseListener = new();
    private LoadingScene? _scene;
    private bool _timeAnswered;

    public LoadingSceneHarness(LoadingSceneSettings? settings = null)
    {
        Settings = settings ?? new LoadingSceneSettings();
        Scenes = new SceneManager(Scheduler, Build);
        TestTables.AddLoadingTables(Web, Assets);
    }

    public Scheduler Scheduler { get; } = new();

    public SceneManager Scenes { get; }

    public const string TimeUrl = "https://time.test/Time.php";

    /// <summary>The reply of a working time server.</summary>
    public const string GoodReply = "20-12-2026-x-09-05-07";

    public MemoryDataFolder Data { get; } = new();

    public FakeWebRequests Web { get; } = new();

    public FakeStreamingAssets Assets { get; } = new();

    public FakeNetwork Network { get; } = new();

    public FakeApplication Application { get; } = new();

    public RecordingLog Log { get; } = new();

    /// <summary>This machine's clock: the morning of the good reply's day unless a test moves it.</summary>
    public FakeWallClock MachineClock { get; } = new(new DateTime(2026, 12, 20, 8, 0, 0));

    /// <summary>How many times the time server was asked.</summary>
    public int TimeRequests => Web.Requested.Count(u => u == TimeUrl);

    public LoadingSceneSettings Settings { get; }

    public List<int> Built { get; } = [];

    public LoadingScene Scene => _scene ?? throw new InvalidOperationException("The loading scene has not been started");

    public UiRoot Ui => Scene.Ui;

    public bool MainSceneLoaded => Scenes.Active?.Index == 1;

    public (float Background, float Effect)? VolumesHandedToSound { get; private set; }

    /// <summary>The content the real main scene is built from; null builds the stand-in.</summary>
    public GameContent? MainContent { get; set; }

    public MainScene MainScene => Scenes.Active as MainScene ?? throw new InvalidOperationException("The main scene is not active");

    /// <summary>Scene 1 is the real main scene, built from <paramref name="content"/> over the same services.</summary>
    public LoadingSceneHarness WithMainScene(GameContent content)
    {
        MainContent = content;
        TestTables.AddMainTables(Web, Assets);
        return this;
    }

    /// <summary>The time server's next replies, in order; the last one answers every later request.</summary>
    public LoadingSceneHarness TimeReplies(params string[] replies)
    {
        foreach (string reply in replies)
            Web.Answer(TimeUrl, reply);
        _timeAnswered = true;
        return this;
    }

    public LoadingSceneHarness TimeServerDown()
    {
        Web.Fail(TimeUrl);
        _timeAnswered = true;
        return this;
    }

    public LoadingSceneHarness Start()
    {
        if (!_timeAnswered)
            TimeReplies(GoodReply);
        Scenes.LoadScene(0);
        return this;
    }

    /// <summary>Clicks the middle of a shown button, through the interface's own hit testing.</summary>
    public void Press(string path)
    {
        var button = Ui.Root.Get<Button>(path);
        Assert.True(button.ActiveInHierarchy, $"{path} is not shown");
        RectF r = button.Rect;
        var middle = new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Assert.Same(button, Ui.HitTest(middle) is { } hit ? Owner(hit) : null);
        Ui.Click(middle);
    }

    public bool Shown(string path) => Ui.Root.Find(path) is { } node ? node.ActiveInHierarchy : throw new InvalidOperationException($"No node at {path}");

    public string Text(string path) => Ui.Root.Get<Label>(path).Text;

    /// <summary>What of the scene's panels and labels the player sees, in a fixed order.</summary>
    public string[] Showing() =>
        new[] { "LngPanel", "ConfirmationPanel", "GameDifficultyPanel", "LoadingTable", "LoadingIndicator", "NoInternetConnectionPanel", "ServerNotAvailablePanel", "GameNotLoadedPanel", "DataFolderProblemPanel" }
            .Where(Shown).ToArray();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Scheduler.Advance(Frame);
    }

    /// <summary>Lets virtual time pass frame by frame.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    public FileManager Files => new(Data, Log);

    public SaveLng StoredSettings()
    {
        var saved = new SaveLng();
        Files.LoadLng(ref saved);
        return saved;
    }

    public SaveApplicationData StoredLaunch()
    {
        var saved = new SaveApplicationData();
        Files.LoadApplicationData(ref saved);
        return saved;
    }

    /// <summary>The files a game that has been played before leaves behind.</summary>
    public LoadingSceneHarness PlayedBefore(string language = "FR", int launches = 3, string version = "1.0", Action<SaveLng>? settings = null)
    {
        var lng = new SaveLng { CurrentLanguage = language, DefaultOfGame = false, _backgroundSoundVolume = 0.3f, _effectSoundVolume = 0.8f };
        settings?.Invoke(lng);
        Files.SaveLng(lng);
        Files.SaveApplicationData(new SaveApplicationData { _numberOfApplicationLaunches = launches, _countOfGameSessionFeedbackWindowWillAppear = 7, _gameVersion = version });
        return this;
    }

    private IScene Build(int index)
    {
        Built.Add(index);
        if (index != 0 && MainContent != null)
            return MainScene.Build(new MainSceneServices(Scheduler, Scenes, Data, Assets, Web, Application,
                new SeededRandom(7), Log, _startUpFallbackGuard, new SilentAudio(), new FakeLinkOpener(),
                new EconomyServices(new FakePurchasing(), _purchaseListener, new FakeAdverts(), Network)), MainContent);
        if (index != 0)
            return new StandInScene(index);
        var services = new LoadingSceneServices(Scheduler, Scenes, Data, Assets, Web, Network, Application, Log, TimeUrl, MachineClock);
        _scene = LoadingScene.Build(services, Settings);
        _scene.Manager.LoadSoundModeAtLoadingScene = (b, e) => VolumesHandedToSound = (b, e);
        return _scene;
    }

    private static Node Owner(Node hit)
    {
        for (Node? n = hit; n != null; n = n.Parent)
            if (n is Button)
                return n;
        return hit;
    }

    private sealed class StandInScene(int index) : IScene
    {
        public int Index => index;

        public UiRoot Ui { get; } = new();

        public void Start()
        {
        }

        public void Unload()
        {
        }
    }
}
