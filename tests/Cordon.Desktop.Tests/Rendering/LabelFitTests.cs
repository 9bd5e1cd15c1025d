using System.Text;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering.Text;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>
/// The loading scene played through every screen in every language, with the shipped text tables: each label the
/// player can see, laid out with the shipped font exactly as the renderer lays it out, fits its rectangle
/// (after shrinking, where the label shrinks, never below half its size), and the font has all its characters.
/// </summary>
public sealed class LabelFitTests
{
    private const string Language = "language";
    private const string TutorialQuestion = "tutorial-question";
    private const string Difficulty = "difficulty";
    private const string Progress = "progress";
    private const string NoInternet = "no-internet";
    private const string ServerDown = "server-down";

    private static readonly FontMetrics Metrics = FontMetrics.Read(FontFiles.Load(FontFiles.DefaultFolder), new GlyphSet());

    /// <summary>The language choice comes before any table is read, so it is one screen; every other is one per language.</summary>
    public static TheoryData<string, string> Screens()
    {
        var screens = new TheoryData<string, string> { { "", Language } };
        foreach (string code in LanguageCodes.All)
            foreach (string screen in new[] { TutorialQuestion, Difficulty, Progress, NoInternet, ServerDown })
                screens.Add(code, screen);
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_visible_label_of_the_loading_scene_fits_its_rectangle(string code, string screen)
    {
        UiRoot ui = Show(code, screen);

        var labels = ui.Root.SelfAndDescendants().OfType<Label>().Where(l => l.ActiveInHierarchy && l.Text.Length > 0).ToList();
        var faults = new StringBuilder();
        foreach (Label label in labels)
        {
            TextLayout layout = TextLayouter.Layout(Metrics, label);
            if (!layout.Fits)
                faults.AppendLine(Overflow(label, layout));
            foreach (Rune rune in label.Text.EnumerateRunes())
                if (!Rune.IsControl(rune) && !Metrics.Set.Contains(rune.Value))
                    faults.AppendLine($"  {PathOf(label)}: \"{label.Text}\" has U+{rune.Value:X4}, which the font atlas lacks (drawn as '?')");
        }

        string where = code.Length == 0 ? screen : $"{code}, {screen}";
        Assert.True(labels.Count >= 3, $"{where}: only {labels.Count} labels with text are showing; did the screen open?");
        Assert.True(faults.Length == 0, $"{where}:\n{faults}");
    }

    private static string Overflow(Label label, TextLayout layout)
    {
        int widest = 0;
        for (int i = 1; i < layout.LineCount; i++)
            if (layout.LineWidth(i) > layout.LineWidth(widest))
                widest = i;
        string size = layout.FontSize < layout.RequestedFontSize
            ? $"shrunk from {layout.RequestedFontSize:0.#} to {layout.FontSize:0.#} px"
            : $"at {layout.FontSize:0.#} px{(label.ShrinkToFit ? "" : ", not shrinking")}";
        return $"  {PathOf(label)}: \"{label.Text}\" {size} needs {layout.Width:0.#} x {layout.Height:0.#} " +
            $"({layout.LineCount} lines, widest \"{layout.LineText(widest)}\") in {label.Rect.Width:0.#} x {label.Rect.Height:0.#}";
    }

    private static string PathOf(Node node) => node.Parent?.Parent == null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    /// <summary>A first start played up to <paramref name="screen"/>, as the player gets there, in the scene the game builds.</summary>
    private static UiRoot Show(string code, string screen)
    {
        string assets = WebServices.ShippedStreamingAssets;
        var time = screen == ServerDown
            ? new FakeWebRequests().Fail(LocalTimeSource.Url)
            : new FakeWebRequests().Answer(LocalTimeSource.Url, "01-01-2027-x-12-00-00");
        var network = new FakeNetwork { IsReachable = screen != NoInternet };
        var web = new WebServices(new FileStreamingAssets(assets),
            new TimeEndpointRequests(new FileWebRequests(assets), LocalTimeSource.Url, time), network, LocalTimeSource.Url);
        var services = new SceneServices(new RecordingLog(), new MemoryDataFolder(), new SilentAudio(), new TextMeasurer(Metrics),
            new FakeLinkOpener(), new SeededRandom(1), new FakeApplication(), web, new FakeWallClock(new DateTime(2027, 1, 1, 12, 0, 0)));
        var session = new GameSession(services, GameScenes.CreateCatalog());

        session.Scenes.LoadScene(GameScenes.Loading);
        session.Scheduler.Advance(0);
        UiRoot ui = session.ActiveScene!.Ui;
        string panel = "LngPanel";
        if (screen != Language)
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
