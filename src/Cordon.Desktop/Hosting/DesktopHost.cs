using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Cordon.Desktop.Input;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Desktop.StandIns;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The desktop host: opens the window, builds the game's services and scenes, and runs the frame loop.
/// Each frame: read the window's state (background, foreground, close), let the local store and adverts answer
/// (their callbacks come between frames), dispatch input (to their window while one covers the game), advance the
/// scheduler by the real time the frame took (clamped, see <see cref="FrameStep"/>), then draw the scene and the
/// stand-ins' windows over it, but only when the picture changed (see <see cref="RedrawPolicy"/>): a still screen
/// costs the loop's polling and little else. In the background nothing is answered, dispatched, advanced or drawn.
/// </summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const string Title = "Cordon";
    private const int Fps = 60;
    private const int BackgroundFps = 10;

    private readonly HostOptions _options;
    private readonly RecentLog _log;
    private readonly Func<GameContent, SceneCatalog> _scenes;
    private InputFrame _polled;
    private CanvasTransform _transform;
    private double _step;

    /// <param name="scenes">The scenes over the content: the game's own unless a test host plants something among them.</param>
    public DesktopHost(HostOptions options, ILog log, Func<GameContent, SceneCatalog>? scenes = null)
    {
        _options = options;
        _log = new RecentLog(log, new MachineWallClock());
        _scenes = scenes ?? (static content => GameScenes.CreateCatalog(content));
    }

    /// <summary>Runs the game until the window closes; returns the process exit code.</summary>
    public int Run()
    {
        if (Display.Missing() is { } why)
        {
            _log.Error(why);
            return 3;
        }
        // Content, fonts, compiled code and the game up to its loading scene are made on worker threads while the
        // system opens the window: what is left for the first frame is to draw it.
        var load = StartUpLoad.Begin(ContentLoader.ShippedFolder);
        Task<HostedGame> starting = HostedGame.Begin(load, _options, _log, _scenes);
#if !PRECOMPILED
        // A build compiled ahead of time has nothing to warm up (and would only fill memory with compiled code).
        JitWarmUp.Begin([typeof(DesktopHost).Assembly, typeof(Platform.Ui.UiRoot).Assembly, typeof(GameContent).Assembly],
            "Cordon.Desktop", "Cordon.Platform", "Cordon.Game.Startup", "Cordon.Game.Scenes", "Cordon.Game.Persistence", "Cordon.Game.Shell", "Cordon.Game.Lifecycle");
#endif
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Error("Could not open a window with OpenGL: the game needs a desktop with OpenGL 3.3 or software rendering");
            HostedGame.Abandon(starting);
            return 3;
        }
        try
        {
            RunWindow(load, starting);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void RunWindow(StartUpLoad load, Task<HostedGame> starting)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetTargetFPS(Fps);
        using var window = new RaylibWindowSignals();
        using var input = new RaylibInputSource(_log);
        var dispatcher = new InputDispatcher();

        using HostedGame game = starting.GetAwaiter().GetResult();
        RenderKit kit = game.Kit;
        PreferencesStore preferences = game.Preferences;
        LocalStandIns standIns = game.StandIns;
        GameSession session = game.Session;
        FaultGuard faults = game.Faults;
        WindowLifecycle lifecycle = game.Lifecycle;
        FullScreen.Set(preferences.Current.FullScreen);
        if (!X11ConnectionWatch.TryInstall(lifecycle.ConnectionLost, out string? noWatch))
            _log.Info($"A window destroyed from outside is not caught ({noWatch}); the autosave covers it");
        // Made once: the frame loop allocates nothing.
        // While the test store or the test advert shows, it takes the input the scene would (the fault panel still
        // comes first).
        Action<Platform.Ui.UiRoot?> dispatch = canvas =>
        {
            if (!dispatcher.Dispatch(_polled, faults.IsOpen ? canvas : InputCanvas(faults, standIns), _transform))
                return;
            FullScreen.Set(!FullScreen.IsOn);
            preferences.Update(preferences.Current with { FullScreen = FullScreen.IsOn });
        };
        Action standInsFrame = () => standIns.Frame(_step);

        var clock = Stopwatch.StartNew();
        double last = 0;
        long frame = 0;
        bool wasInBackground = false;
        bool wasFocused = true;
        bool hand = false;
        var redraw = new RedrawPolicy();
        Vector2 mouse = default;
        while (lifecycle.Observe(window))
        {
            if (lifecycle.InBackground != wasInBackground)
            {
                // A minimised game draws nothing; a slow loop only watches for the window's return.
                wasInBackground = lifecycle.InBackground;
                Raylib.SetTargetFPS(wasInBackground ? BackgroundFps : Fps);
                redraw.Invalidate();
            }
            if (Raylib.IsWindowResized() || Raylib.IsWindowFocused() != wasFocused)
            {
                wasFocused = Raylib.IsWindowFocused();
                redraw.Invalidate();
            }
            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            double now = clock.Elapsed.TotalSeconds;
            double step = FrameStep.Clamp(now - last);
            _step = step;
            last = now;
            // Polled in the background too: the events of a minimised window are dropped, not kept for later.
            _polled = input.Poll();
            _transform = transform;
            InputFrame polled = _polled;
            bool touched = polled.Mouse != mouse || polled.LeftPressed || polled.LeftReleased || polled.Wheel != 0
                || polled.Keys is { Count: > 0 };
            mouse = polled.Mouse;
            faults.HandleRecorded();
            if (!lifecycle.InBackground)
            {
                faults.Run("a store or advert answer", standInsFrame);
                if (_options.LogClicks && polled.LeftReleased)
                    LogClick(InputCanvas(faults, standIns), transform.ToCanvas(polled.Mouse));
                faults.Frame(dispatch, step);
                ShowCursor(InputCanvas(faults, standIns), ref hand);
            }
            game.Audio.Update();

            float density = PixelDensity();
            Platform.Ui.UiRoot? ui = session.ActiveScene?.Ui;
            frame++;
            bool shot = frame == _options.ScreenshotAfterFrames && _options.ScreenshotPath != null;
            ulong signature = Signature(ui, transform, density);
            if (standIns.Overlay.IsCovering)
                signature = Signature(standIns.Overlay.Ui, signature);
            if (faults.IsOpen)
                signature = Signature(faults.Panel.Ui, signature);
            if (!shot && (lifecycle.InBackground || !redraw.ShouldDraw(signature, touched, now)))
            {
                // Nothing new to show: the last picture stays in the window; the pace and the events go on, in
                // EndDrawing's order (wait, then poll), so the next frame reads the mouse as fresh as the clicks. The
                // wait sleeps: Raylib's own wait spins through its last part, which an idle game would pay every frame.
                double rest = (lifecycle.InBackground ? 1.0 / BackgroundFps : 1.0 / Fps) - (clock.Elapsed.TotalSeconds - now);
                if (rest > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(rest));
                Raylib.PollInputEvents();
                continue;
            }
            Raylib.BeginDrawing();
            if (lifecycle.InBackground)
                Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
            else
            {
                kit.Renderer.DrawFrame(ui, transform, density);
                if (standIns.Overlay.IsCovering)
                    kit.Renderer.Draw(standIns.Overlay.Ui, transform, density);
                if (faults.IsOpen)
                    kit.Renderer.Draw(faults.Panel.Ui, transform, density);
            }
            if (shot)
            {
                ScreenCapture.SavePng(_options.ScreenshotPath!);
                _log.Info($"Saved frame {frame} to {_options.ScreenshotPath}");
            }
            Raylib.EndDrawing();
            // Once a new scene has settled, what its start left behind is given back.
            if (kit.Fonts.TakeSceneSettled())
                MemorySettle.Now();
            if (redraw.Drawn == 1)
            {
                _log.Info($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
                // What only the main scene needs is made once the loading scene is on screen.
                kit.Pictures.AddAll(load.MapPictures);
                game.Audio.Open();
                WindowIcon.Apply();
            }
            if (shot)
                window.RequestClose();
        }
        _log.Info($"Bye: {redraw.Drawn} frames drawn, {redraw.Skipped} left out as unchanged");
    }

    /// <summary>The fingerprint of what the frame would show: the scene's tree and where the canvas sits.</summary>
    private static ulong Signature(Platform.Ui.UiRoot? ui, CanvasTransform t, float density)
    {
        ulong seed = FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Start,
            t.Scale), t.OffsetX), t.OffsetY), density);
        return ui == null ? seed : Signature(ui, seed);
    }

    /// <summary>A tree drawn over what <paramref name="seed"/> fingerprints (a test store's window, the fault panel).</summary>
    private static ulong Signature(Platform.Ui.UiRoot ui, ulong seed) =>
        FrameSignature.Of(ui.Root, FrameSignature.Mix(seed, (ulong)RuntimeHelpers.GetHashCode(ui)));

    /// <summary>The canvas that takes the frame's input: the fault panel, else a test store or advert window, else the scene.</summary>
    private static Platform.Ui.UiRoot? InputCanvas(FaultGuard faults, LocalStandIns standIns) =>
        !faults.IsOpen && standIns.Overlay.IsCovering ? standIns.Overlay.Ui : faults.InputCanvas;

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
