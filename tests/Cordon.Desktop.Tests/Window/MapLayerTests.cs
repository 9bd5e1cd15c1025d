using Cordon.Desktop.Rendering;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Raylib_cs;
using Color = Cordon.Platform.Ui.Color;
using Image = Cordon.Platform.Ui.Image;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The map's cached layer in a real (hidden) window: the same pixels as drawing it, and never stale.</summary>
[Collection(WindowTests.Name)]
public sealed class MapLayerTests
{
    [WindowFact]
    public void A_kept_map_layer_gives_the_pixels_of_direct_drawing_follows_a_red_change_and_allocates_nothing() =>
        InWindowOnAGame("map layer test", (kit, plain, game, scene, transform) =>
        {
            byte[] Frame(bool cached)
            {
                Raylib.BeginDrawing();
                (cached ? kit : plain).Renderer.DrawFrame(scene.Ui, transform);
                byte[] pixels = Pixels();
                Raylib.EndDrawing();
                return pixels;
            }

            // Both renderers draw a few frames first, so both draw their icons from their atlases.
            for (int i = 0; i < 3; i++)
                Frame(cached: false);
            byte[] direct = Frame(cached: false);
            for (int i = 0; i < 3; i++)
                Frame(cached: true);
            long redraws = kit.Renderer.LayerRedraws;
            Assert.True(redraws > 0, "the map's layer was never kept");
            Assert.Equal(direct, Frame(cached: true));
            Assert.Equal(redraws, kit.Renderer.LayerRedraws);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                Raylib.BeginDrawing();
                kit.Renderer.DrawFrame(scene.Ui, transform);
                Raylib.EndDrawing();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(redraws, kit.Renderer.LayerRedraws);

            // A region turns fully red: the kept picture must not hide it.
            var red = scene.Screen.Map.SectorRegions[0].Land;
            red.Color = new Color(1, 0, 0);
            byte[] changedDirect = Frame(cached: false);
            Assert.NotEqual(direct, changedDirect);
            for (int i = 0; i < 3; i++)
                Frame(cached: true);
            Assert.Equal(changedDirect, Frame(cached: true));
            Assert.True(kit.Renderer.LayerRedraws > redraws, "the layer was not drawn again after the region changed");
        });

    [WindowFact]
    public void A_pulsing_region_keeps_the_map_layer_and_gives_the_pixels_of_direct_drawing_at_every_step() =>
        InWindowOnAGame("map pulse test", (kit, plain, game, scene, transform) =>
        {
            void Draw(RenderKit which)
            {
                Raylib.BeginDrawing();
                which.Renderer.DrawFrame(scene.Ui, transform);
            }
            for (int i = 0; i < 40; i++)
            {
                Draw(kit);
                Raylib.EndDrawing();
            }
            long redraws = kit.Renderer.LayerRedraws;

            // A sector that never sounded its alarm becomes an epicentre: its alarm pulses, frame by frame.
            int sector = 0;
            while (scene.Screen.Signalling[sector].CurrentAlarmAmount > 0 || !scene.Screen.Signalling[sector].CanChangeRedCountriesImg)
                sector++;
            scene.Screen.Signalling[sector].StartSinalizationOnsetInfection();
            var pulsing = (Image)scene.Screen.Map.SectorRegions[sector].RedImages.Children[0];
            var alphas = new HashSet<float>();
            int compared = 0, differing = 0;
            for (int frame = 0; frame < 180; frame++)
            {
                game.Scheduler.Advance(1 / 60.0);
                alphas.Add(pulsing.Color.A);
                Draw(kit);
                byte[]? cached = frame % 15 == 7 ? Pixels() : null;
                Raylib.EndDrawing();
                // The direct renderer draws every frame too, so both have made the same icons in their atlases.
                Draw(plain);
                if (cached != null)
                {
                    differing += cached.AsSpan().SequenceEqual(Pixels()) ? 0 : 1;
                    compared++;
                }
                Raylib.EndDrawing();
            }
            Assert.True(alphas.Count > 10, "the alarm did not pulse");
            Assert.Equal(0, differing);
            Assert.True(compared > 10);
            // Once when the pulse starts; the region is drawn over the kept layer while it keeps changing.
            Assert.InRange(kit.Renderer.LayerRedraws - redraws, 0, 2);
            Assert.Equal(1, kit.Renderer.LiveRegions);
        });

    /// <summary>
    /// A hidden window, two renderers of the shipped map (one keeping the map's layer, one drawing it directly) and a
    /// MIDDLE game 20 minutes in; the scene is unloaded and the window closed afterwards.
    /// </summary>
    private static void InWindowOnAGame(string title, Action<RenderKit, RenderKit, HeadlessGame, MainScene, CanvasTransform> body)
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, title);
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
            using var kit = RenderKit.Load(content.WorldMap);
            using var plain = RenderKit.Load(content.WorldMap);
            plain.Renderer.LayerBoundary = null;
            var game = new HeadlessGame(HeadlessServices.InMemory(7), content);
            game.StartNewGame(GAME_DIFFICULTY.MIDDLE);
            for (int s = 0; s < 20 * 60; s++)
                game.Scheduler.Advance(1);
            MainScene scene = game.MainScene;
            body(kit, plain, game, scene, CanvasTransform.Fit(1280, 720));
            scene.Unload();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window's pixels as RGB bytes, after sending what is batched.</summary>
    internal static byte[] Pixels()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new byte[image.Width * image.Height * 3];
            for (int y = 0, i = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
                    pixels[i++] = c.R;
                    pixels[i++] = c.G;
                    pixels[i++] = c.B;
                }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
