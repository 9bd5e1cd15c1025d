using System.Text;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering.Text;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Layout;

/// <summary>
/// The loading scene played through every screen in every language, with the shipped text tables, and the fault
/// panel the host lays over any scene: each label the player can see, laid out with the shipped font exactly as the
/// renderer lays it out, fits its rectangle whole and readable and clear of its neighbours (<see cref="LayoutCheck"/>).
/// </summary>
public sealed class LoadingSceneLayoutTests
{
    private const string Language = "language";
    private const string TutorialQuestion = "tutorial-question";
    private const string Difficulty = "difficulty";
    private const string Progress = "progress";
    private const string NoInternet = "no-internet";
    private const string ServerDown = "server-down";
    private const string DataFolder = "data-folder";

    private static readonly FontMetrics Metrics = LayoutCheck.Metrics;

    /// <summary>The language choice comes before any table is read, so it is one screen; every other is one per language.</summary>
    public static TheoryData<string, string> Screens()
    {
        var screens = new TheoryData<string, string> { { "", Language } };
        foreach (string code in LanguageCodes.All)
            foreach (string screen in new[] { TutorialQuestion, Difficulty, Progress, NoInternet, ServerDown, DataFolder })
                screens.Add(code, screen);
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_visible_label_of_the_loading_scene_fits_its_rectangle(string code, string screen)
    {
        UiRoot ui = Show(code, screen);

        var labels = ui.Root.SelfAndDescendants().OfType<Label>().Where(l => l.ActiveInHierarchy && l.Text.Length > 0).ToList();
        string where = code.Length == 0 ? screen : $"{code}, {screen}";
        Assert.True(labels.Count >= 3, $"{where}: only {labels.Count} labels with text are showing; did the screen open?");
        string faults = LayoutCheck.Report(ui.Root, where);
        Assert.True(faults.Length == 0, faults);
    }

    public static TheoryData<string, int> FaultPanels()
    {
        var panels = new TheoryData<string, int>();
        foreach (string code in LanguageCodes.All)
            for (int outcome = 0; outcome < 4; outcome++)
                panels.Add(code, outcome);
        return panels;
    }

    /// <summary>Saved, not saved, nothing to save, and a second failure (Quit only), with the longest report path it names.</summary>
    [Theory]
    [MemberData(nameof(FaultPanels))]
    public void Every_form_of_the_fault_panel_fits_in_every_language(string code, int outcome)
    {
        string assets = WebServices.ShippedStreamingAssets;
        var panel = new Cordon.Game.Recovery.FaultPanel(new TextTableReader(new FileStreamingAssets(assets), new FileWebRequests(assets), new RecordingLog()));
        var save = outcome switch
        {
            0 or 3 => Cordon.Game.Recovery.FaultSave.SavedOn(1234),
            1 => Cordon.Game.Recovery.FaultSave.NotSaved("a record is damaged"),
            _ => Cordon.Game.Recovery.FaultSave.NothingToSave("the loading scene"),
        };
        panel.Open(code, save, again: outcome == 3, "/home/player/.local/share/Cordon/logs/crash-20270101-120000-000.txt");

        string faults = LayoutCheck.Report(panel.Ui.Root, $"{code}, fault panel {outcome}");
        Assert.True(faults.Length == 0, faults);
    }

    /// <summary>A first start played up to <paramref name="screen"/>, as the player gets there, in the scene the game builds.</summary>
    private static UiRoot Show(string code, string screen)
    {
        string assets = WebServices.ShippedStreamingAssets;
        var time = screen == ServerDown
            ? new FakeWebRequests().Fail(LocalTimeSource.Url)
            : new FakeWebRequests().Answer(LocalTimeSource.Url, "01-01-2027-x-12-00-00");
        var network = new FakeNetwork { IsReachable = screen != NoInternet };
        var data = new MemoryDataFolder();
        if (screen == DataFolder)
        {
            // A player of that language whose folder refuses every write: the card names it and says why.
            new Cordon.Game.Persistence.FileManager(data, new RecordingLog()).SaveLng(new Cordon.Game.Persistence.SaveLng { CurrentLanguage = code });
            data.Location = "/home/player/.local/share/Cordon";
            data.Fault = (op, _) => op == DataFolderOperation.Create ? new UnauthorizedAccessException("denied") : null;
        }
        var web = new WebServices(new FileStreamingAssets(assets),
            new TimeEndpointRequests(new FileWebRequests(assets), LocalTimeSource.Url, time), network, LocalTimeSource.Url);
        var services = new SceneServices(new RecordingLog(), data, new SilentAudio(), new TextMeasurer(Metrics),
            new FakeLinkOpener(), new SeededRandom(1), new FakeApplication(), web, new FakeWallClock(new DateTime(2027, 1, 1, 12, 0, 0)));
        var session = new GameSession(services, GameScenes.CreateCatalog());

        session.Scenes.LoadScene(GameScenes.Loading);
        session.Scheduler.Advance(0);
        UiRoot ui = session.ActiveScene!.Ui;
        string panel = screen == DataFolder ? "DataFolderProblemPanel" : "LngPanel";
        if (screen is not (Language or DataFolder))
        {
            Click(ui, $"LngPanel/{code}");
            // A first start asks about the tutorial, in the chosen language, before the difficulty.
            Assert.True(ui.Root.Get<Node>("ConfirmationPanel").ActiveInHierarchy, $"{code}: the tutorial question should be showing");
            if (screen == TutorialQuestion)
                return ui;
            Click(ui, "ConfirmationPanel/CancelButton");
            panel = "GameDifficultyPanel";
        }
        if (screen is Progress or NoInternet or ServerDown)
        {
            Click(ui, "GameDifficultyPanel/GameDifficultyButtonsPool/MIDDLE");
            panel = screen switch
            {
                Progress => "LoadingIndicator",
                NoInternet => "NoInternetConnectionPanel",
                _ => "ServerNotAvailablePanel",
            };
            // Past the third failed request for the time, five seconds apart.
            double seconds = screen == ServerDown ? 10.5 : 1 / 60.0;
            for (double t = 0; t < seconds; t += 1 / 60.0)
                session.Scheduler.Advance(1 / 60.0);
        }

        Assert.Equal(0, session.ActiveScene.Index);
        Assert.True(ui.Root.Get<Node>(panel).ActiveInHierarchy, $"{code} {screen}: '{panel}' should be showing");
        return ui;
    }

    private static void Click(UiRoot ui, string path)
    {
        RectF r = ui.Root.Get<Node>(path).Rect;
        ui.Click(r.Center);
    }
}
