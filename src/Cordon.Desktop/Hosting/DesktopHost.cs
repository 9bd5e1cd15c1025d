using System.Diagnostics;
using Cordon.Desktop.Audio;
using Cordon.Desktop.Input;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The desktop host: opens the window, builds the game's services and scenes, and runs the frame loop.
/// Each frame: read the window's state (background, foreground, close), dispatch input, advance the scheduler by
/// the real time the frame took (clamped, see <see cref="FrameStep"/>), then draw. In the background nothing is
/// dispatched or advanced and only a blank frame is drawn.
/// </summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const string Title = "Cordon";
    private const int Fps = 60;
    private const int BackgroundFps = 10;

    private readonly HostOptions _options;
    private readonly ILog _log;

    public DesktopHost(HostOptions options, ILog log)
    {
        _options = options;
        _log = log;
    }

    /// <summary>Runs the game until the window closes; returns the process exit code.</summary>
    public int Run()
    {
        if (Display.Missing() is { } why)
        {
            _log.Error(why);
            return 3;
        }
        // Content, fonts and compiled code are made on worker threads while the system opens the window.
        var load = StartUpLoad.Begin(ContentLoader.ShippedFolder);
        JitWarmUp.Begin([typeof(DesktopHost).Assembly, typeof(Platform.Ui.UiRoot).Assembly, typeof(GameContent).Assembly],
            "Cordon.Desktop", "Cordon.Platform", "Cordon.Game.Startup", "Cordon.Game.Scenes", "Cordon.Game.Persistence", "Cordon.Game.Shell", "Cordon.Game.Lifecycle");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Error("Could not open a window with OpenGL: the game needs a desktop with OpenGL 3.3 or software rendering");
            load.Abandon();
            return 3;
        }
        try
        {
            RunWindow(load);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void RunWindow(StartUpLoad load)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetTargetFPS(Fps);

        GameContent content = load.Content;
        using RenderKit kit = load.Kit;
        using var audio = new RaylibAudio(_log);
        using var window = new RaylibWindowSignals();
        var data = new DirectoryDataFolder(_options.DataFolder ?? DataFolderLocation.Default());
        var application = new DesktopApplication(DesktopApplication.BuiltVersion());
        var machineClock = new MachineWallClock();
        using var timeServer = TimeServer.Create(content.Platform.TimeServerHost, () => machineClock.Now);
        var services = new SceneServices(_log, data, audio, kit.Measurer, new SystemLinkOpener(_log),
            SeededRandom.FromEntropy(), application, WebServices.For(WebServices.ShippedStreamingAssets, timeServer), machineClock);
        var session = new GameSession(services, GameScenes.CreateCatalog(content));
        // A player's game keeps running when one routine fails: the routine ends, the fault goes to the log.
        // Tests and the screenshot tool leave this unset, so a failing routine fails them loudly.
        session.Scheduler.ErrorHandler = (item, error) =>
            _log.Error($"A timed routine of {item.Owner.GetType().Name} failed and was stopped: {error}");
        application.QuitRequested += session.Scenes.Quit;
        var lifecycle = new WindowLifecycle(session.Scenes, _log);
        if (!X11ConnectionWatch.TryInstall(lifecycle.ConnectionLost, out string? noWatch))
            _log.Info($"A window destroyed from outside is not caught ({noWatch}); the autosave covers it");
        using var input = new RaylibInputSource(_log);
        var dispatcher = new InputDispatcher();
        _log.Info($"Cordon {application.Version}; data folder {data.Location}");

        session.Scenes.LoadScene(GameScenes.Loading);
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frame = 0;
        bool wasInBackground = false;
        bool hand = false;
        while (lifecycle.Observe(window))
        {
            if (lifecycle.InBackground != wasInBackground)
            {
                // A minimised game draws nothing; a slow loop only watches for the window's return.
                wasInBackground = lifecycle.InBackground;
                Raylib.SetTargetFPS(wasInBackground ? BackgroundFps : Fps);
            }
            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            double now = clock.Elapsed.TotalSeconds;
            double step = FrameStep.Clamp(now - last);
            last = now;
            // Polled in the background too: the events of a minimised window are dropped, not kept for later.
            InputFrame polled = input.Poll();
            if (!lifecycle.InBackground)
            {
                if (_options.LogClicks && polled.LeftReleased)
                    LogClick(session.ActiveScene?.Ui, transform.ToCanvas(polled.Mouse));
                try
                {
                    if (dispatcher.Dispatch(polled, session.ActiveScene?.Ui, transform))
                        session.Escape.Raise(session.ActiveScene);
                }
                catch (Exception e)
                {
                    // A control whose action fails (a save on a failing disk) is logged; the game plays on.
                    _log.Error($"A control's action failed: {e}");
                }
                session.Scheduler.Advance(step);
                ShowCursor(session.ActiveScene?.Ui, ref hand);
            }
            audio.Update();

            Raylib.BeginDrawing();
            if (lifecycle.InBackground)
                Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
            else
                kit.Renderer.DrawFrame(session.ActiveScene?.Ui, transform, PixelDensity());
            frame++;
            bool shot = frame == _options.ScreenshotAfterFrames && _options.ScreenshotPath != null;
            if (shot)
            {
                ScreenCapture.SavePng(_options.ScreenshotPath!);
                _log.Info($"Saved frame {frame} to {_options.ScreenshotPath}");
            }
            Raylib.EndDrawing();
            if (frame == 1)
            {
                _log.Info($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
                // The main scene's map is prepared once the loading scene is on screen.
                kit.Pictures.AddAll(load.MapPictures);
            }
            if (shot)
                window.RequestClose();
        }
        session.Scenes.Active?.Unload();
        _log.Info("Bye");
    }

    private void LogClick(Platform.Ui.UiRoot? ui, Platform.Ui.Vec2 p) =>
        _log.Info($"Click at ({p.X:0}, {p.Y:0}) on {ui?.HitTest(p)?.PathName ?? "nothing"}");

    private static void ShowCursor(Platform.Ui.UiRoot? ui, ref bool hand)
    {
        bool wanted = ui != null && PointerCursor.WantsHand(ui.HitTest(ui.PointerPosition));
        if (wanted == hand)
            return;
        hand = wanted;
        Raylib.SetMouseCursor(wanted ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Framebuffer pixels per window unit (2 on a Retina screen), for sharp text.</summary>
    private static float PixelDensity()
    {
        int screen = Raylib.GetScreenWidth();
        return screen > 0 ? MathF.Max(1, Raylib.GetRenderWidth() / (float)screen) : 1;
    }
}
