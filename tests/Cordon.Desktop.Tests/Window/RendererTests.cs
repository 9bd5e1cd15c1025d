using Cordon.Desktop.Rendering;
using Cordon.Game.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>The renderer in a real (hidden) window of the test process.</summary>
public sealed class RendererTests
{
    [Fact]
    public void Drawing_the_placeholder_allocates_nothing_lays_text_out_only_when_a_label_changes_and_clips_only_the_list()
    {
        DisplayRequired.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "renderer test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        try
        {
            using var kit = RenderKit.Load();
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
            Frame();
            long layouts = kit.Renderer.LayoutCount;
            Assert.True(layouts > 10, $"only {layouts} labels were laid out");

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
                Frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal(layouts, kit.Renderer.LayoutCount);
            Assert.Equal(2, kit.Renderer.ScissorChanges);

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

    private static Vec2 Centre(Node node) => new(node.Rect.X + node.Rect.Width / 2, node.Rect.Y + node.Rect.Height / 2);
}
