using System.Diagnostics;
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Bench;

/// <summary>
/// The busiest main-scene view drawn frame after frame in a real window: the world map with every sector red and
/// pulsing, a sector lit under the pointer and the sector panel open. For each frame it takes the CPU time from
/// BeginDrawing to the moment the frame is handed to EndDrawing (the rest is the GPU's, or Mesa's, rasterising),
/// the managed bytes allocated while drawing, and the whole frame. In the same run the same primitives (the map's
/// triangles and line strips, text, and the very vertices of every box, switch and icon) are drawn by plain Raylib
/// calls from a list made once, and an empty frame is cleared, taking turns in several rounds, so the figures
/// compare on the same machine.
/// <code>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Cordon.Bench -- main-scene-frame [frames] [research]</code>
/// With <c>research</c> the research window is open over the view.
/// </summary>
public static class MainSceneFrameBenchmark
{
    public const string Name = "main-scene-frame";
    private const int WarmUp = 60;
    private const int Rounds = 5;
    private const double Frame = 1 / 60.0;

    public static void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 300;
        bool research = args.Contains("research");
        if (Display.Missing() is { } why)
        {
            Console.Error.WriteLine(why + " (run it under xvfb-run)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow((int)Canvas.Width, (int)Canvas.Height, "Cordon main scene frame benchmark");
        try
        {
            GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
            using var kit = RenderKit.Load(content.WorldMap);
            TimeSpan mapPictures = MapPictures.AddTo(new Desktop.Rendering.Pictures.PictureRegistry(), content.WorldMap);
            var game = BusiestView(content);
            if (research)
                game.MainScene.Ui.Click("TopBar/ResearchButton");
            MainScene scene = game.MainScene;
            UiRoot ui = scene.Ui;
            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var ours = new Sample(frames * Rounds);
            var plain = new Sample(frames * Rounds);
            var empty = new Sample(frames * Rounds);
            for (int i = 0; i < WarmUp; i++)
                OurFrame(game, scene, kit, ui, transform, null);
            long layoutsBefore = kit.Renderer.LayoutCount;
            for (int i = 0; i < frames; i++)
                OurFrame(game, scene, kit, ui, transform, ours);
            long layouts = kit.Renderer.LayoutCount - layoutsBefore;
            // Collected after the game's frames, so the raw side uses the font atlases the game made on first use
            // and none more, and records the vertices of the very state the game has just drawn.
            Raylib.BeginDrawing();
            var raw = RawFrame.Collect(ui, kit, transform);
            Raylib.EndDrawing();
            for (int i = 0; i < WarmUp; i++)
                RawFrameOnce(raw, kit, null);
            for (int round = 0; round < Rounds; round++)
            {
                // The sides take turns, so a slow patch of the machine falls on all of them alike.
                if (round > 0)
                    for (int i = 0; i < frames; i++)
                        OurFrame(game, scene, kit, ui, transform, ours);
                for (int i = 0; i < frames; i++)
                    RawFrameOnce(raw, kit, plain);
                for (int i = 0; i < frames; i++)
                    EmptyFrame(kit, empty);
            }
            (int Flushes, int DrawCalls) oursBatch, rawBatch;
            using (var counter = new BatchCounter())
            {
                Raylib.BeginDrawing();
                oursBatch = counter.Count(() => kit.Renderer.DrawFrame(ui, transform));
                Raylib.EndDrawing();
                Raylib.BeginDrawing();
                rawBatch = counter.Count(() =>
                {
                    Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
                    raw.Draw();
                });
                Raylib.EndDrawing();
            }

            Console.WriteLine($"Main scene, {(research ? "research window over the busiest view" : "busiest view")}, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rounds} rounds of {frames} frames per side " +
                $"({raw.Triangles} map triangles, {raw.LinePoints} coastline points, {raw.ShapeVertices} vertices of boxes, switches and icons, {raw.Texts} texts)");
            Console.WriteLine($"  our renderer   CPU before EndDrawing {ours.Cpu}, whole frame {ours.Whole}, {ours.BytesPerFrame} B allocated per frame, {kit.Fonts.AtlasCount} font atlases");
            Console.WriteLine($"  update step    allocated {ours.Update} (saves, notices, and the pulses this benchmark keeps starting: each pulse starts a routine per red image)");
            Console.WriteLine($"  raw Raylib     CPU before EndDrawing {plain.Cpu}, whole frame {plain.Whole}, {plain.BytesPerFrame} B allocated per frame");
            Console.WriteLine($"  empty frame    CPU before EndDrawing {empty.Cpu}, whole frame {empty.Whole}");
            Console.WriteLine($"  ratio ours/raw CPU min {ours.MinCpu / plain.MinCpu:0.00} median {ours.MedianCpu / plain.MedianCpu:0.00}, whole frame median {ours.MedianWhole / plain.MedianWhole:0.00}");
            Console.WriteLine($"  atlas of icons and corners: {kit.Renderer.AtlasCount} drawings, {kit.Renderer.AtlasDrawingsMade} made in the whole run, filling {kit.Renderer.AtlasRowsUsed} of its {kit.Renderer.AtlasHeight} rows");
            Console.WriteLine($"  batch sent before EndDrawing: ours {oursBatch.Flushes} times ({oursBatch.DrawCalls} draw calls after the last), raw {rawBatch.Flushes} times ({rawBatch.DrawCalls} after the last)");
            Console.WriteLine($"  labels laid out during the run: {layouts} ({(double)layouts / frames:0.00} per frame); map pictures made at load in {mapPictures.TotalMilliseconds:0.0} ms");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A new game 25 minutes in (every sector hit), every sector pulsing, one lit, the panel open on the worst.</summary>
    private static HeadlessGame BusiestView(GameContent content)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(20261222), content);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE);
        for (int s = 0; s < 25 * 60; s++)
            game.Scheduler.Advance(1);
        MainScene scene = game.MainScene;
        MainScreenMap map = scene.Screen.Map;
        Sector worst = scene.SectorsManager.SectorsList
            .Where(s => map.PointOn(s.SectorIndex).X < SectorPanel.Left)
            .MaxBy(s => s.GetInfectedAndDiedPopulationPercentFromHealthyAtStart())!;
        scene.Ui.Click(map.PointOn(worst.SectorIndex));
        scene.Ui.PointerMove(map.PointOn(worst.SectorIndex == 2 ? 0 : 2));
        Pulse(scene);
        return game;
    }

    /// <summary>Keeps every sector pulsing: a sector whose overlay is free starts its place signal again.</summary>
    private static void Pulse(MainScene scene)
    {
        foreach (SectorMapSignalling s in scene.Screen.Signalling)
            if (s.CanChangeRedCountriesImg)
                s.StartSinalizationSectorPlace();
    }

    private static void OurFrame(HeadlessGame game, MainScene scene, RenderKit kit, UiRoot ui, CanvasTransform transform, Sample? sample)
    {
        long updateBytes = GC.GetAllocatedBytesForCurrentThread();
        game.Scheduler.Advance(Frame);
        Pulse(scene);
        sample?.AddUpdate(GC.GetAllocatedBytesForCurrentThread() - updateBytes);
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        kit.Renderer.DrawFrame(ui, transform);
        long cpu = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Raylib.EndDrawing();
        sample?.Add(start, cpu, Stopwatch.GetTimestamp(), allocated);
    }

    private static void RawFrameOnce(RawFrame raw, RenderKit kit, Sample? sample)
    {
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
        raw.Draw();
        long cpu = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Raylib.EndDrawing();
        sample?.Add(start, cpu, Stopwatch.GetTimestamp(), allocated);
    }

    private static void EmptyFrame(RenderKit kit, Sample sample)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(kit.Renderer.Theme.Letterbox);
        long cpu = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        sample.Add(start, cpu, Stopwatch.GetTimestamp(), 0);
    }
}
