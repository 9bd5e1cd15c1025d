using System.Diagnostics;
using Cordon.Desktop.Audio;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Cordon.Shots.Scenes;
using Raylib_cs;

namespace Cordon.Shots;

/// <summary>Draws scenarios into PNG files through the game's real renderer, in one window resized as each needs.</summary>
public sealed class ShotRunner
{
    public const int Seed = 20240611;
    private const int TimedFrames = 120;
    private const int WarmFrames = 3;

    private readonly RenderKit _kit;
    private readonly GameContent _content;
    private readonly ILog _log;

    public ShotRunner(RenderKit kit, GameContent content, ILog log)
    {
        _kit = kit;
        _content = content;
        _log = log;
    }

    /// <summary>Renders one scenario into <paramref name="path"/>; with <paramref name="time"/> also reports the CPU time of a frame.</summary>
    public void Run(IScenario scenario, string path, bool time)
    {
        Resize(scenario.WindowWidth, scenario.WindowHeight);
        string data = Path.Combine(Path.GetTempPath(), "cordon-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            var services = new SceneServices(_log, new DirectoryDataFolder(data), new SilentAudio(), _kit.Measurer,
                new LoggedLinks(_log), new SeededRandom(Seed), new DesktopApplication(DesktopApplication.BuiltVersion()), scenario.Web);
            var catalog = GameScenes.CreateCatalog(_content)
                .Register(PlaceholderScene.SceneIndex, context => PlaceholderScene.Build(PlaceholderScene.SceneIndex, context));
            var session = new GameSession(services, catalog);
            var context = new ScenarioContext(session, data, Seed);
            scenario.Setup(context);

            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The first frames make the font atlases this size needs and keep the map's layer; the picture is
            // drawn from them, as the game draws a still screen.
            for (int i = 0; i < WarmFrames; i++)
                DrawFrame(session, scenario.Overlay, transform, null);
            DrawFrame(session, scenario.Overlay, transform, path);
            if (time)
                Time(scenario, session, transform);
            session.Scenes.Active?.Unload();
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private void DrawFrame(GameSession session, Cordon.Platform.Ui.UiRoot? overlay, CanvasTransform transform, string? path)
    {
        Raylib.BeginDrawing();
        _kit.Renderer.DrawFrame(session.ActiveScene?.Ui, transform);
        if (overlay != null)
            _kit.Renderer.Draw(overlay, transform);
        if (path != null)
            ScreenCapture.SavePng(path);
        Raylib.EndDrawing();
    }

    /// <summary>The CPU part of a frame: from BeginDrawing to just before EndDrawing (where the GPU, or Mesa, does the rest).</summary>
    private void Time(IScenario scenario, GameSession session, CanvasTransform transform)
    {
        var cpu = new double[TimedFrames];
        var whole = new double[TimedFrames];
        long allocated = 0;
        var ui = session.ActiveScene?.Ui;
        for (int i = 0; i < TimedFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            _kit.Renderer.DrawFrame(ui, transform);
            cpu[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Raylib.EndDrawing();
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(cpu);
        Array.Sort(whole);
        _log.Info($"{scenario.Name}: CPU before EndDrawing {cpu[TimedFrames / 2]:0.00} ms (median of {TimedFrames}, " +
            $"90th percentile {cpu[TimedFrames * 9 / 10]:0.00} ms), whole frame {whole[TimedFrames / 2]:0.00} ms, " +
            $"{allocated / TimedFrames} B allocated per frame");
    }

    private void Resize(int width, int height)
    {
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height)
            return;
        Raylib.SetWindowSize(width, height);
        // The new size arrives with the window system's events, a frame or two later.
        for (int i = 0; i < 60 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            _log.Error($"The window is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, not {width}x{height}: is the screen large enough?");
    }
}
