/*
 * Drives a GameSession through FaultGuard one frame at a time, with saves held in memory, a
 * settable wall clock and crash reports in a temporary folder. Each test prepares any saved files
 * first, then calls Boot, which builds the session and guard and loads the loading scene. Faults
 * come from a planted scheduler call, a failing data folder or a tile that throws on start. The
 * tests then read the panel, the saved files and the report, and press the panel's buttons through
 * the same frame path. Two clocks matter: frames advance the scheduler, while only a test moves
 * the wall clock.
 */
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Recovery;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Hosting;

/// <summary>
/// The desktop host's guard over the real scenes, frame by frame as the host runs them: a routine or a control that
/// throws ends in the fault panel over the frozen game, with the game saved when its records can be trusted and a
/// crash report in the data folder's logs; Continue rebuilds the game from its files.
/// </summary>
public sealed class FaultGuardTests : IDisposable
{
    private const string Version = "1.0.0";
    private const string Continue = "FaultPanel/ContinueButton";
    private const string Quit = "FaultPanel/QuitButton";
    private const string SavedOnDay4 = "Something went wrong. Your game was saved on day 4.";
    private const string NotSaved = "Something went wrong. Your game could not be saved: it will go on from its last save.";
    private const string NothingToSave = "Something went wrong. Your saved game is as it was.";
    /// <summary>
    /// Starts with a space because it is appended to one of the messages above.
    /// </summary>
    private const string Again = " It happened again within a minute: please quit and start the game again.";

    /// <summary>
    /// Loaded once and shared by the tests of this class.
    /// </summary>
    private static readonly GameContent Content = ContentLoader.Load(ContentLoader.ShippedFolder);

    private readonly string _reports = Path.Combine(Path.GetTempPath(), "cordon-faults-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryDataFolder _data = new();
    private readonly FakeWallClock _clock = new(new DateTime(2026, 3, 1, 12, 0, 0));
    private readonly RecordingLog _console = new();
    private GameSession _session = null!;
    private FaultGuard _guard = null!;

    public void Dispose()
    {
        if (Directory.Exists(_reports))
            Directory.Delete(_reports, recursive: true);
    }

    private static double DaySeconds => Content.Simulation.GameDayTimeSeconds;

    /// <summary>
    /// Looks the scene up on each use, so after Continue it gives the rebuilt scene; a test that
    /// needs the old one must keep its own reference.
    /// </summary>
    private MainScene Main => Assert.IsType<MainScene>(_session.ActiveScene);

    [Fact]
    public void A_routine_that_throws_mid_game_saves_the_day_freezes_behind_the_panel_and_Continue_carries_on_from_it()
    {
        StartReturningPlayer(days: 2);
        MainScene first = Main;
        // Two day lengths take the game from day 2 to day 4.
        Frames(2 * DaySeconds);
        Assert.Equal(4, first.CommonWorld.CurrentGameDay);

        // The fault falls due after 1 second, inside the 2 seconds run next; the remaining frames
        // pass with the panel open.
        PlantFault(after: 1);
        Frames(2);

        Assert.True(_guard.IsOpen);
        Assert.Equal(SavedOnDay4, _guard.Panel.Message);
        Assert.True(_guard.Panel.OffersContinue);
        // Read back from the files, so this proves the guard really saved and did not merely say
        // so.
        Assert.Equal(4, SavedWorld()._commonWorldSave._currentGameDay);
        string report = Assert.Single(Directory.GetFiles(Path.Combine(_reports, CrashReport.FolderName)));
        Assert.Matches(@"crash-\d{8}-\d{6}-\d{3}\.txt$", report);
        string text = File.ReadAllText(report);
        Assert.Contains("Cordon 1.0.0 failed at 2026-03-01 12:00:00.000", text);
        Assert.Contains("a planted fault", text);
        // This line reached the report through the recent log, which shows that the log's tail is
        // included.
        Assert.Contains("LoadCommonWorld 2", text);
        Assert.Contains(report, _guard.Panel.Ui.Get<Label>("FaultPanel/ReportPath").Text);

        // Nothing of the game runs behind the panel, and the map takes no press.
        double time = _session.Scheduler.Time;
        // Three day lengths would move the day on if the scene were still being advanced.
        Frames(3 * DaySeconds);
        Assert.Equal(time, _session.Scheduler.Time);
        Assert.Equal(4, first.CommonWorld.CurrentGameDay);

        Assert.True(Press(Continue), "Continue cannot be pressed");
        Assert.False(_guard.IsOpen);
        Assert.IsType<LoadingScene>(_session.ActiveScene);
        UntilMainScene();
        Assert.NotSame(first, Main);
        Assert.Equal(4, Main.CommonWorld.CurrentGameDay);
        // One more day length must reach day 5, which shows that the rebuilt game is running and
        // not just displayed.
        Frames(DaySeconds);
        Assert.Equal(5, Main.CommonWorld.CurrentGameDay);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void A_second_failure_within_a_minute_offers_only_Quit(int secondsLater, bool continueOffered)
    {
        StartReturningPlayer(days: 4);
        PlantFault(after: 1);
        Frames(2);
        Press(Continue);
        UntilMainScene();

        // The frames run so far left the fake clock alone, so the two failures are exactly 59 or
        // 61 seconds apart by wall time, one on each side of the limit.
        _clock.Now = _clock.Now.AddSeconds(secondsLater);
        PlantFault(after: 1);
        Frames(2);

        Assert.True(_guard.IsOpen);
        Assert.Equal(continueOffered, _guard.Panel.OffersContinue);
        Assert.Equal(continueOffered ? SavedOnDay4 : SavedOnDay4 + Again, _guard.Panel.Message);
        // The repeated failure writes its own report even when Continue is withheld.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_reports, CrashReport.FolderName)).Length);
        Assert.True(Press(Quit), "Quit cannot be pressed");
        Assert.True(_session.Scenes.QuitRequested);
    }

    /// <summary>A failure inside a save may have left its records half gathered: nothing more is written.</summary>
    [Theory]
    [InlineData("the save button", "a control's action")]
    [InlineData("the autosave", "a timed routine of GameManager")]
    public void A_failure_inside_a_save_leaves_the_files_as_they_were_and_says_so(string save, string where)
    {
        StartReturningPlayer(days: 4);
        Frames(5);
        // The snapshot is taken after the scene has run for 5 seconds, so files written during
        // start-up are not mistaken for changes made by the failed save.
        Dictionary<string, byte[]> before = _data.Names.ToDictionary(n => n, _data.ReadAllBytes);
        // Only Create operations fail; reads still work. The exception is an
        // InvalidOperationException, standing for an unexpected fault.
        _data.Fault = (operation, _) => operation == DataFolderOperation.Create ? new InvalidOperationException("a fault of the disk layer") : null;

        if (save == "the save button")
            Assert.True(Press("TopBar/SaveButton"), "the save button cannot be pressed");
        else
            Frames(60);
        // Cleared before the checks, so the data folder works normally again while the files are
        // compared.
        _data.Fault = null;

        Assert.True(_guard.IsOpen);
        Assert.Equal(NotSaved, _guard.Panel.Message);
        Assert.Equal(before, _data.Names.ToDictionary(n => n, _data.ReadAllBytes));
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(_reports, CrashReport.FolderName))));
        Assert.Contains($"Where: {where}", report);
        Assert.Contains("a fault of the disk layer", report);
    }

    [Fact]
    public void A_failure_in_the_loading_scene_shows_the_panel_in_its_language_and_Continue_starts_it_again()
    {
        // The language is saved before Boot, so the panel has to find it in the files, with no
        // main scene loaded.
        new FileManager(_data, _console).SaveLng(new SaveLng { CurrentLanguage = "RU" });
        Boot();
        Frames(1);
        LoadingScene first = Assert.IsType<LoadingScene>(_session.ActiveScene);

        PlantFault(after: 1);
        Frames(2);

        Assert.Equal("Что-то пошло не так. Ваша сохранённая игра не изменилась.", _guard.Panel.Message);
        Assert.Equal("Продолжить", _guard.Panel.Ui.Get<Label>(Continue + "/Text").Text);
        Press(Continue);
        LoadingScene second = Assert.IsType<LoadingScene>(_session.ActiveScene);
        Assert.NotSame(first, second);
        // The planted call belonged to the old scene; 5 quiet seconds show that it did not carry
        // over into the new one.
        Frames(5);
        Assert.False(_guard.IsOpen);
        Assert.Same(second, _session.ActiveScene);
    }

    [Fact]
    public void A_main_scene_that_fails_to_start_is_shown_and_its_files_are_left_alone()
    {
        ReturningPlayer.Prepare(_data, 4, Version);
        Dictionary<string, byte[]> before = _data.Names.ToDictionary(n => n, _data.ReadAllBytes);
        Boot(() => new MainSceneOverrides { SectorPanel = new SectorPanelStandIns { UnitTiles = [new FailingTile()] } });

        UntilOpen();

        Assert.Equal(NothingToSave, _guard.Panel.Message);
        Assert.Equal(before, _data.Names.ToDictionary(n => n, _data.ReadAllBytes));
        Assert.Contains("the sector panel's tile could not start", File.ReadAllText(_guard.LastReport!));
    }

    private void StartReturningPlayer(int days)
    {
        ReturningPlayer.Prepare(_data, days, Version);
        Boot();
        UntilMainScene();
        Assert.Equal(days, Main.CommonWorld.CurrentGameDay);
    }

    /// <summary>The host's start: the session over the real scenes, the guard, the loading scene.</summary>
    private void Boot(Func<MainSceneOverrides>? overrides = null)
    {
        // Wraps the console log, so the guard can copy recent lines into a report while the
        // console still receives everything.
        var log = new RecentLog(_console, _clock);
        var services = new SceneServices(log, _data, new SilentAudio(), new FixedMeasurer(),
            new SystemLinkOpener(log, _ => true, System.Runtime.InteropServices.OSPlatform.Linux), new SeededRandom(1),
            new DesktopApplication(Version), Clock: _clock);
        _session = new GameSession(services, GameScenes.CreateCatalog(Content, overrides));
        WebServices web = services.WebOrLocal;
        _guard = new FaultGuard(_session, log, new CrashReport(_reports), Version, _clock,
            new FaultPanel(new TextTableReader(web.StreamingAssets, web.Requests, log)));
        // Even the first load goes through the guard, so an exception thrown while starting is
        // handled like one thrown in a frame.
        _guard.Run("starting the game", () => _session.Scenes.LoadScene(GameScenes.Loading));
    }

    /// <summary>A delayed call of the active scene that throws, as a failing routine of any of its objects would.</summary>
    private void PlantFault(double after) =>
        _session.Scheduler.Invoke(this, "PlantedFault", () => throw new InvalidOperationException("a planted fault"), after);

    /// <summary>
    /// Runs whole frames until the time is covered: Frames(2) makes 8 frames of 0.25 s. That step
    /// is exact in binary, so the sum does not drift; a length that is not a multiple of it is
    /// rounded up to a whole frame.
    /// </summary>
    private void Frames(double seconds, double frame = 0.25)
    {
        for (double t = 0; t < seconds; t += frame)
            _guard.Frame(_ => { }, frame);
    }

    /// <summary>One frame whose input is a press of the node at <paramref name="path"/> on the canvas taking input; true when it reached the node.</summary>
    private bool Press(string path)
    {
        bool reached = false;
        _guard.Frame(canvas =>
        {
            try
            {
                reached = canvas!.Click(path);
            }
            catch
            {
                // Only a press that reached its button can run the button's failing action.
                reached = true;
                // Rethrown so that the guard sees the failure of the button's action; swallowing
                // it here would keep the panel from opening.
                throw;
            }
        }, 0.25);
        return reached;
    }

    private void UntilMainScene()
    {
        // Waits at most 200 frames of 0.1 s, about 20 seconds of game time. The main scene being
        // active is not enough: the loop also waits until no load is in progress.
        for (int i = 0; i < 200 && !(_session.ActiveScene is MainScene && _session.Scenes.Loading == null); i++)
            _guard.Frame(_ => { }, 0.1);
        // Passing the panel's message makes an unexpected fault during loading explain itself in
        // the test output.
        Assert.False(_guard.IsOpen, _guard.Panel.Message);
        Assert.IsType<MainScene>(_session.ActiveScene);
    }

    private void UntilOpen()
    {
        // Stops at the first frame with the panel open, or gives up after about 20 seconds of game
        // time.
        for (int i = 0; i < 200 && !_guard.IsOpen; i++)
            _guard.Frame(_ => { }, 0.1);
        Assert.True(_guard.IsOpen, "no fault panel");
    }

    /// <summary>
    /// A fresh FileManager reads the stored files, so the result does not depend on the state of
    /// the running scene.
    /// </summary>
    private SaveGameInformation SavedWorld()
    {
        var world = new SaveGameInformation();
        new FileManager(_data, _console).LoadGame(ref world);
        return world;
    }

    /// <summary>A unit tile of the sector panel that throws when the panel starts with the screen.</summary>
    private sealed class FailingTile : ISectorPanelUnitTile
    {
        public Node TileObject { get; } = new Node("FailingTile").At(0, 0, 380, 40);

        public IStorageUnit? ShownUnit => null;

        public void StartStorageUnitPanelSector() => throw new InvalidOperationException("the sector panel's tile could not start");

        public void LoadPanel(IStorageUnit unit)
        {
        }

        public void DiactivatePanel()
        {
        }

        public void CancelShowResidueActiveTimeOfUnits()
        {
        }
    }
}
