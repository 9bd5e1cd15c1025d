/*
 * Tests how GameSession turns a scene index into a live scene through a SceneCatalog. Loading an
 * index runs its registered builder and makes the result the active scene. Some tests use the
 * game's own catalog, others placeholder or stub scenes, to look at replacement, errors, key input
 * and scheduled time separately. The services are built anew for each test, over a real temporary
 * folder.
 */
using RecordingLog = Cordon.Platform.Testing.RecordingLog;
using System.Numerics;
using Cordon.Desktop.Audio;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Input;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Game.Scenes;
using Cordon.Platform.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;
using Cordon.Shots.Scenes;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test its own folder, so saves from one cannot reach another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "cordon-session-" + Guid.NewGuid().ToString("N"));
    private readonly SceneServices _services;

    public GameSessionTests()
    {
        var log = new RecordingLog();
        _services = new SceneServices(log, new DirectoryDataFolder(_data), new SilentAudio(), new FixedMeasurer(),
            new SystemLinkOpener(log, _ => true, System.Runtime.InteropServices.OSPlatform.Linux), new SeededRandom(1), new DesktopApplication("1.0.0"));
    }

    public void Dispose()
    {
        // A test that saves nothing may leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData(GameScenes.Loading)]
    [InlineData(GameScenes.Main)]
    public void Both_scene_indices_build_a_scene(int index)
    {
        var session = new GameSession(_services, GameScenes.CreateCatalog());

        session.Scenes.LoadScene(index);

        Assert.Equal(index, session.ActiveScene!.Index);
    }

    [Fact]
    public void The_game_starts_in_the_loading_scene()
    {
        var session = new GameSession(_services, GameScenes.CreateCatalog());

        session.Scenes.LoadScene(GameScenes.Loading);

        Assert.IsType<LoadingScene>(session.ActiveScene);
    }

    /// <summary>Two placeholder scenes, each answering Escape.</summary>
    private static SceneCatalog PlaceholderCatalog() =>
        new SceneCatalog().Register(0, c => PlaceholderScene.Build(0, c)).Register(1, c => PlaceholderScene.Build(1, c));

    [Fact]
    public void A_registered_builder_replaces_the_scene_of_its_index_and_unknown_indices_are_an_error()
    {
        var stub = new StubScene(1);
        // Index 1 already has a builder in the game's catalog; registering it again replaces that
        // builder without an error.
        var catalog = GameScenes.CreateCatalog().Register(1, _ => stub);
        var session = new GameSession(_services, catalog);

        session.Scenes.LoadScene(1);
        Assert.Same(stub, session.ActiveScene);
        // Index 7 has no builder, so loading it throws.
        Assert.Throws<InvalidOperationException>(() => session.Scenes.LoadScene(7));
        // Registered after the session was built, yet found by the next load, so the session uses
        // the live catalog and not a snapshot.
        catalog.Register(2, _ => new StubScene(5));
        var e = Assert.Throws<InvalidOperationException>(() => session.Scenes.LoadScene(2));
        // The stub reports index 5 although it was built for 2; a scene must carry the index it
        // was loaded under, and the message names the wrong one.
        Assert.Contains("made scene 5", e.Message);
    }

    [Fact]
    public void Escape_goes_to_the_active_scene_only()
    {
        var session = new GameSession(_services, PlaceholderCatalog());
        session.Scenes.LoadScene(GameScenes.Loading);
        var first = (PlaceholderScene)session.ActiveScene!;
        session.Scenes.LoadScene(GameScenes.Main);
        var second = (PlaceholderScene)session.ActiveScene!;

        // The key is sent to the second scene's canvas alone, while the first scene, already
        // replaced, must keep its note unchanged.
        new InputDispatcher().Dispatch(new InputFrame(Vector2.Zero, Keys: [new(KeyboardKey.Escape)]), second.Ui,
            CanvasTransform.Identity);

        Assert.Equal("Escape pressed", second.Ui.Root.Get<Label>("Footer/EscapeNote").Text);
        Assert.NotEqual("Escape pressed", first.Ui.Root.Get<Label>("Footer/EscapeNote").Text);
    }

    [Fact]
    public void The_placeholder_answers_real_presses_and_virtual_time()
    {
        var session = new GameSession(_services, PlaceholderCatalog());
        session.Scenes.LoadScene(GameScenes.Loading);
        var ui = session.ActiveScene!.Ui;
        var button = ui.Root.Get<Button>("Controls/PressButton");

        // Five units inside the top left corner is a point on the button, so this goes through hit
        // testing and not straight to the handler.
        ui.Click(new Vec2(button.Rect.X + 5, button.Rect.Y + 5));
        // One frame past three seconds: sixty steps of 1/60 add up to a hair under one second.
        for (int i = 0; i < 3 * 60 + 1; i++)
            session.Scheduler.Advance(1 / 60.0);

        Assert.Equal("Pressed once", ui.Root.Get<Label>("Controls/PressCount").Text);
        Assert.Equal("Running for 3 s", ui.Root.Get<Label>("Controls/Clock").Text);
        // After about 3 seconds the bar is near 0.3; the range leaves room for the extra frame and
        // rounding.
        Assert.InRange(ui.Root.Get<Image>("Controls/ProgressFill").FillAmount, 0.29f, 0.31f);
        session.ActiveScene.Unload();
        // Unloading must cancel the scene's scheduled calls, or they would go on running against a
        // scene that is gone.
        Assert.Equal(0, session.Scheduler.Count);
    }

    /// <summary>
    /// A scene that does nothing and reports whatever index it is given, so a test can make it
    /// disagree with its catalog entry.
    /// </summary>
    private sealed class StubScene(int index) : IScene
    {
        public int Index => index;

        public UiRoot Ui { get; } = new();

        public void Start() { }

        public void Unload() { }
    }
}
