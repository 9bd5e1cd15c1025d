/*
 * Draws small scenes through a RenderKit and checks the result from two sides: the pixels read
 * back from the window, and the renderer's own counters of atlases, layouts and scissor changes.
 * Each test opens a hidden 1280x720 window, loads its kit, draws frames and closes the window in a
 * finally block. Raylib has one window per process, so these tests must not overlap; they share a
 * test collection, whose tests run one after another. Only the loaded map is shared between them.
 */
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Game.Content;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;
using Cordon.Shots.Scenes;
using Raylib_cs;
using Color = Cordon.Platform.Ui.Color;
using RImage = Raylib_cs.Image;
using Image = Cordon.Platform.Ui.Image;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The renderer in a real (hidden) window of the test process.</summary>
[Collection(WindowTests.Name)]
public sealed class RendererTests
{
    /// <summary>
    /// Loaded once for the class, as it needs no window; each test builds its own RenderKit from
    /// it, because textures belong to the window that is open.
    /// </summary>
    private static readonly WorldMap Map = ContentLoader.Load(ContentLoader.ShippedFolder).WorldMap;

    [WindowFact]
    public void After_a_scene_change_only_the_atlases_the_new_scene_draws_with_are_kept_and_text_still_draws()
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "atlas test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            // Declared inside the try, so the kit is disposed before the finally block closes the
            // window and its graphics context goes.
            using var kit = RenderKit.Load(Map);
            var transform = CanvasTransform.Fit(1280, 720);
            // Builds a scene with one label for each size and weight, 120 units apart (tops at
            // 100, 220 and 340) and 100 high, so they do not overlap. The text mixes Latin and
            // Cyrillic letters.
            UiRoot Scene(params (float Size, bool Bold)[] labels)
            {
                var ui = new UiRoot();
                for (int i = 0; i < labels.Length; i++)
                    ui.Root.Add(new Label($"L{i}") { Text = "Cordon Ж", FontSize = labels[i].Size, Bold = labels[i].Bold, Color = Color.White })
                        .At(100, 100 + 120 * i, 600, 100);
                return ui;
            }
            // Draws the scene and returns the last pixel found with red above 200 in the first
            // label's area, or black when there is none. It is a sign that white text was drawn,
            // not a true maximum.
            Color32 Frames(UiRoot ui, int count)
            {
                Color32 brightest = default;
                for (int i = 0; i < count; i++)
                {
                    Raylib.BeginDrawing();
                    kit.Renderer.DrawFrame(ui, transform);
                    // Raylib batches its drawing, so the batch is sent before the screen is read;
                    // otherwise the picture could lack the latest shapes.
                    Rlgl.DrawRenderBatchActive();
                    RImage screen = Raylib.LoadImageFromScreen();
                    Raylib.EndDrawing();
                    for (int x = 100; x < 700; x += 1)
                        for (int y = 100; y < 200; y++)
                            if (Pixel(screen, transform, x, y) is { R: > 200 } p)
                                brightest = p;
                    Raylib.UnloadImage(screen);
                }
                return brightest;
            }

            // Three different pairs of size and weight need three atlases; the next scene uses
            // only 16 regular, so the count must fall to one.
            Frames(Scene((72, true), (16, false), (30, true)), 3);
            Assert.Equal(3, kit.Fonts.AtlasCount);
            Color32 text = Frames(Scene((16, false)), 5);
            Assert.Equal(1, kit.Fonts.AtlasCount);
            // The host gives memory back once at that moment, not at every frame after.
            Assert.True(kit.Fonts.TakeSceneSettled());
            // The first call returned true and used the signal up, so a second call straight after
            // it must return false.
            Assert.False(kit.Fonts.TakeSceneSettled());
            Assert.True(text.R > 200, "the text of the new scene is not drawn");
            // A size let go is made again when a later scene asks for it.
            Frames(Scene((72, true)), 5);
            Assert.Equal(1, kit.Fonts.AtlasCount);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void Drawing_the_placeholder_allocates_nothing_lays_text_out_only_when_a_label_changes_and_cuts_its_list_without_a_scissor()
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "renderer test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            using var kit = RenderKit.Load(Map);
            var scheduler = new Scheduler();
            var scene = new PlaceholderScene(0, scheduler);
            scene.Start();
            var transform = CanvasTransform.Fit(1280, 720);
            void Frame()
            {
                Raylib.BeginDrawing();
                kit.Renderer.DrawFrame(scene.Ui, transform);
                Raylib.EndDrawing();
            }

            // The first frames make the atlases and every label's layout.
            Frame();
            // The counters are read only after this second frame, so the work of warming up is not
            // charged to the frames measured below.
            Frame();
            long layouts = kit.Renderer.LayoutCount;
            Assert.True(layouts > 10, $"only {layouts} labels were laid out");
            long made = kit.Renderer.AtlasDrawingsMade;
            Assert.True(made > 2, $"only {made} icons and circles were kept in the atlas");

            // This counter covers the current thread alone, so work on other threads cannot
            // disturb the exact zero expected below.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
                Frame();
            // The difference is taken before the assertions, so whatever they allocate is not
            // counted.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal(layouts, kit.Renderer.LayoutCount);
            Assert.Equal(0, kit.Renderer.ScissorChanges);
            Assert.Equal(made, kit.Renderer.AtlasDrawingsMade);

            // The click changes the text of one label, so exactly one more layout is expected; a
            // second new layout would mean unchanged labels are laid out again.
            scene.Ui.Click(Centre(scene.Ui.Find("Controls/PressButton")!));
            Frame();
            Frame();
            Assert.Equal(layouts + 1, kit.Renderer.LayoutCount);
            scene.Unload();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void Pictures_are_drawn_by_their_registered_drawer_and_unknown_ones_as_plain_rounded_rectangles()
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "picture test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            using var kit = RenderKit.Load(Map);
            var calls = new List<PictureContext>();
            // Registered before the frame is drawn, so the renderer finds this drawer under the
            // name the first image uses.
            kit.Pictures.Register("test-icon", new RecordingPicture(calls));
            var ui = new UiRoot();
            // The group's alpha has to reach the drawer through the colour: the image is opaque
            // green, and 0.5 of 255 is 127.5, expected below as 128.
            var group = ui.Root.Add(new CanvasGroup("Group") { Alpha = 0.5f });
            group.Stretch();
            var known = group.Add(new Image("Known", "test-icon") { Color = new Color(0, 1, 0), FillAmount = 0.4f, FillDirection = FillDirection.FromBottom });
            known.At(100, 100, 200, 100);
            var unknown = ui.Root.Add(new Image("Unknown", "no-such-picture") { Color = new Color(1, 0, 0) });
            unknown.At(700, 100, 200, 200);
            var transform = CanvasTransform.Fit(1280, 720);

            Raylib.BeginDrawing();
            kit.Renderer.DrawFrame(ui, transform);
            Rlgl.DrawRenderBatchActive();
            RImage screen = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            // The image covers 700 to 900 across and 100 to 300 down, so (800, 200) is its middle
            // and (700, 100) the corner that rounding leaves unpainted.
            Color32 inside = Pixel(screen, transform, 800, 200);
            Color32 corner = Pixel(screen, transform, 700, 100);
            Raylib.UnloadImage(screen);

            var call = Assert.Single(calls);
            Assert.Same(known, call.Node);
            // The window is as large as the canvas fitted to it, so the bounds in pixels equal the
            // canvas units and the scale is 1.
            Assert.Equal(new WindowRect(100, 100, 200, 100), call.Bounds);
            Assert.Equal((0, 255, 0, 128), (call.Color.R, call.Color.G, call.Color.B, call.Color.A));
            Assert.Equal((0.4f, FillDirection.FromBottom, 1f), (call.FillAmount, call.FillDirection, call.Scale));
            Assert.True(inside.R > 200 && inside.G < 40, $"an unknown picture is filled with its colour, got {inside}");
            Assert.True(corner.R < 120, $"an unknown picture has rounded corners, got {corner} at its corner");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Takes a point in canvas units, maps it to the window and cuts it to a whole pixel; alpha is
    /// dropped, as the checks compare only red, green and blue.
    /// </summary>
    private static Color32 Pixel(RImage image, CanvasTransform t, float x, float y)
    {
        var c = Raylib.GetImageColor(image, (int)t.X(x), (int)t.Y(y));
        return new Color32(c.R, c.G, c.B);
    }

    private readonly record struct Color32(byte R, byte G, byte B);

    /// <summary>
    /// Draws nothing and keeps each context it is given, so the test can check both the values and
    /// that the drawer was called once.
    /// </summary>
    private sealed class RecordingPicture(List<PictureContext> calls) : IPicture
    {
        public void Draw(in PictureContext context) => calls.Add(context);
    }

    private static Vec2 Centre(Node node) => new(node.Rect.X + node.Rect.Width / 2, node.Rect.Y + node.Rect.Height / 2);
}
