/*
 * Compares shapes drawn through the atlas with the same shapes drawn directly, and checks what the
 * atlas does when it is full. A request the atlas cannot serve yet returns false and is queued,
 * the caller draws directly, and MakePending makes the queued drawings for later requests. Both
 * tests run inside InWindow, which owns the window and so the graphics context the atlas needs.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Atlas;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Desktop.Tests.Window;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>Shapes and icons from the atlas, cut to a list's clip on the CPU, in a real (hidden) window.</summary>
[Collection(WindowTests.Name)]
public sealed class ShapeAtlasWindowTests
{
    private const int Width = 400, Height = 300;
    /// <summary>
    /// Scene places shapes across these edges: left 40, top 30, right 340 and bottom 230.
    /// </summary>
    private static readonly WindowRect List = new(40, 30, 300, 200);
    /// <summary>
    /// Faded is translucent, so pixels painted twice or blended differently would show in the
    /// comparison.
    /// </summary>
    private static readonly RColor Panel = new(60, 110, 200, 255), Knob = new(240, 240, 250, 255), Faded = new(250, 180, 60, 150);

    [WindowFact]
    public void Shapes_and_icons_from_the_atlas_cut_to_a_list_give_the_pixels_of_drawing_them_point_by_point_in_a_scissor()
    {
        // The corners of rounded boxes are off in the game for now; their drawing is kept right here.
        Shapes.RoundedCornersFromAtlas = true;
        // The flag is static and outlives the test, so it is put back even when an assertion
        // throws.
        try
        {
            AtlasMatchesPointByPoint();
        }
        finally
        {
            Shapes.RoundedCornersFromAtlas = false;
        }
    }

    private static void AtlasMatchesPointByPoint()
    {
        InWindow("shape atlas test", () =>
        {
            var pictures = PictureRegistry.WithBuiltIns();
            Icons.AddTo(pictures);
            Icons.AddUnitsTo(pictures);
            pictures.TryGet("units/ventilators", out IPicture icon);
            using var atlas = new ShapeAtlas();
            // This one cuts to the list itself, while the plain one below has no clip and relies
            // on the scissor.
            var cached = new Shapes { Atlas = atlas, ClipRect = List };
            var plain = new Shapes();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(RColor.Black);
            Raylib.BeginScissorMode((int)List.X, (int)List.Y, (int)List.Width, (int)List.Height);
            Scene(plain, icon, null);
            Raylib.EndScissorMode();
            // The pixels are read before EndDrawing, which swaps the buffers.
            byte[] direct = MapLayerTests.Pixels();
            Raylib.EndDrawing();

            byte[] fromAtlas = [];
            long made = 0;
            // The first frame finds the atlas empty, draws directly and queues its requests; the
            // second can use what was made. The count is noted after the second, so the third
            // shows whether anything is made again. The pixels compared are those of the last
            // frame.
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RColor.Black);
                Scene(cached, icon, atlas);
                fromAtlas = MapLayerTests.Pixels();
                atlas.MakePending();
                Raylib.EndDrawing();
                if (frame == 1)
                    made = atlas.Made;
            }

            // Guards against a comparison that passes only because everything was drawn directly.
            Assert.True(made > 8, $"only {made} drawings were made in the atlas");
            Assert.Equal(made, atlas.Made);
            int worst = 0, differing = 0;
            for (int i = 0; i < direct.Length; i++)
            {
                int d = Math.Abs(direct[i] - fromAtlas[i]);
                worst = Math.Max(worst, d);
                // Counts colour channels, not pixels, so one pixel can add several.
                differing += d > 0 ? 1 : 0;
            }
            // Coverage is kept in the atlas as 8 bits and tinted after: a level or two on fringe pixels, no more.
            Assert.True(worst <= 3, $"a pixel differs by {worst} levels");
            Assert.True(differing < 200, $"{differing} channels differ");
        });
    }

    [WindowFact]
    public void A_full_atlas_draws_the_rest_directly_then_starts_again_empty_twice_as_tall_and_makes_what_is_asked_next()
    {
        InWindow("full atlas test", () =>
        {
            using var atlas = new ShapeAtlas();
            // A new radius is a new drawing to the atlas, so each turn of the loop asks for more
            // room.
            static WindowRect Disc(int radius) => new(10, 10, 2 * radius, 2 * radius);
            Raylib.BeginDrawing();
            // Ever bigger circles until the atlas takes no more: the one refused is to be drawn directly.
            int radius = 10;
            for (; radius < 150; radius++)
            {
                int before = atlas.Count;
                // A first request returns false whether it is queued or refused; only Count tells
                // them apart, as it grows when the circle is taken. An unchanged Count therefore
                // means full, and radius keeps the refused size.
                if (atlas.TryGet(AtlasShape.Circle, null, 0, Disc(radius), 2, out _, out _, out _) || atlas.Count == before)
                    break;
            }
            Assert.True(radius < 150, "the atlas took every circle");
            // Both values are noted here because MakePending empties the atlas and doubles its
            // height.
            int full = atlas.Count;
            int height = atlas.Height;
            atlas.MakePending();
            Raylib.EndDrawing();

            Assert.Equal(0, atlas.Count);
            Assert.Equal(1, atlas.Restarts);
            Assert.Equal(2 * height, atlas.Height);
            Raylib.BeginDrawing();
            // The restart does not carry the refused circle over: it has to be asked for again,
            // and is ready once MakePending has run, even within the same frame.
            Assert.False(atlas.TryGet(AtlasShape.Circle, null, 0, Disc(radius), 2, out _, out _, out _));
            atlas.MakePending();
            Assert.True(atlas.TryGet(AtlasShape.Circle, null, 0, Disc(radius), 2, out AtlasSlot slot, out _, out _));
            Raylib.EndDrawing();
            Assert.True(full > 5, $"only {full} circles fitted");
            Assert.True(slot.Ready);
        });
    }

    private static void InWindow(string title, Action body)
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Config flags only take effect on a window opened after them.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, title);
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            // An atlas declared with using in the body is disposed before the window closes, while
            // its graphics context still exists.
            body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Boxes, pills, circles and an icon inside the list and across each of its sides, on eighths of a pixel.</summary>
    private static void Scene(Shapes shapes, IPicture icon, ShapeAtlas? atlas)
    {
        shapes.Rounded(new WindowRect(30.5f, 20.25f, 120, 40), 8, Panel);
        shapes.Rounded(new WindowRect(60, 70, 100, 50), 6, Faded);
        shapes.Rounded(new WindowRect(290.125f, 100.5f, 90, 30), 15, Knob);
        shapes.Rounded(new WindowRect(170.375f, 215.75f, 60, 26), 13, Panel);
        shapes.Rounded(new WindowRect(180, 60, 70, 60), 30, Faded);
        shapes.Circle(new Vector2(45.25f, 150.5f), 9, Knob);
        shapes.Circle(new Vector2(200.5f, 160), 12.5f, Faded);
        var box = new WindowRect(100.5f, 205.625f, 44, 44);
        // Without an atlas, or while the icon is not ready in it, the icon is drawn directly. Both
        // branches must give the same picture and tint.
        if (atlas == null || !atlas.TryGet(AtlasShape.Picture, icon, 0, box, 6, out AtlasSlot slot, out float left, out float top))
            icon.Draw(new PictureContext(new Node("Icon"), box, Knob, 1, FillDirection.None, 1, 0, shapes));
        else
            atlas.Draw(shapes, slot, left, top, Knob);
    }
}
