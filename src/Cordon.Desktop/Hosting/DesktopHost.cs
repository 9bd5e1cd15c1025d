using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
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
/// the real time the frame took (clamped, see <see cref="FrameStep"/>), then draw, but only when the picture
/// changed (see <see cref="RedrawPolicy"/>): a still screen costs the loop's polling and little else. In the
/// background nothing is dispatched, advanced or drawn.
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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Error("Could not open a window with OpenGL: the game needs a desktop with OpenGL 3.3 or software rendering");
            return 3;
        }
        try
        {
            RunWindow();
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void RunWindow()
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetTargetFPS(Fps);

        GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
        using var kit = RenderKit.Load(content.WorldMap);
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
            last = now;
            // Polled in the background too: the events of a minimised window are dropped, not kept for later.
            InputFrame polled = input.Poll();
            bool touched = polled.Mouse != mouse || polled.LeftPressed || polled.LeftReleased || polled.Wheel != 0 || polled.EscapePressed;
            mouse = polled.Mouse;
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

            float density = PixelDensity();
            Platform.Ui.UiRoot? ui = session.ActiveScene?.Ui;
            frame++;
            bool shot = frame == _options.ScreenshotAfterFrames && _options.ScreenshotPath != null;
            if (!shot && (lifecycle.InBackground || !redraw.ShouldDraw(Signature(ui, transform, density), touched, now)))
            {
                // Nothing new to show: the last picture stays in the window; the pace and the events go on, in
                // EndDrawing's order (wait, then poll), so the next frame reads the mouse as fresh as the clicks.
                Raylib.WaitTime(Math.Max(0, (lifecycle.InBackground ? 1.0 / BackgroundFps : 1.0 / Fps) - (clock.Elapsed.TotalSeconds - now)));
                Raylib.PollInputEvents();
                continue;
            }
            Raylib.BeginDrawing();
            if (lifecycle.InBackground)
                Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
            else
                kit.Renderer.DrawFrame(ui, transform, density);
            if (shot)
            {
                ScreenCapture.SavePng(_options.ScreenshotPath!);
                _log.Info($"Saved frame {frame} to {_options.ScreenshotPath}");
            }
            Raylib.EndDrawing();
            if (redraw.Drawn == 1)
                _log.Info($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            if (shot)
                window.RequestClose();
        }
        session.Scenes.Active?.Unload();
        _log.Info($"Bye: {redraw.Drawn} frames drawn, {redraw.Skipped} left out as unchanged");
    }

    /// <summary>The fingerprint of what the frame would show: the scene's tree and where the canvas sits.</summary>
    private static ulong Signature(Platform.Ui.UiRoot? ui, CanvasTransform t, float density)
    {
        ulong seed = FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Start,
            t.Scale), t.OffsetX), t.OffsetY), density);
        return ui == null ? seed : FrameSignature.Of(ui.Root, FrameSignature.Mix(seed, (ulong)RuntimeHelpers.GetHashCode(ui)));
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
