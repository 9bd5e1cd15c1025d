/*
 * Checks how the 1280 by 720 canvas is scaled and centred in a window, and how a mouse position is
 * taken back to canvas units. The two theories share one table, so the offsets and scale expected
 * of Fit are also the ones ToCanvas has to undo.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class CanvasTransformTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 2560 by 1080 that is min(2,
    /// 1.5) = 1.5, the canvas is 1920 wide, and half of the 640 left over gives the offset of 320.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window width, height → scale, offset x, offset y
        { 1280, 720, 1f, 0, 0 },
        { 1920, 1080, 1.5f, 0, 0 },
        { 640, 360, 0.5f, 0, 0 },
        { 1280, 1024, 1f, 0, 152 },       // taller: bars above and below
        { 2560, 1080, 1.5f, 320, 0 },     // wider: bars at the sides
        { 1000, 1000, 0.78125f, 0, 218 }, // square: 562.5 high, its offset floored to a whole pixel
        { 800, 600, 0.625f, 0, 75 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Canvas_fits_the_window_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var t = CanvasTransform.Fit(width, height);

        Assert.Equal(scale, t.Scale, 5);
        Assert.Equal(offsetX, t.OffsetX);
        Assert.Equal(offsetY, t.OffsetY);
        Assert.True(t.CanvasArea.Right <= width + 0.01f && t.CanvasArea.Bottom <= height + 0.01f, "the canvas must lie inside the window");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Mouse_maps_back_onto_the_canvas_corners_and_centre(int width, int height, float scale, float offsetX, float offsetY)
    {
        var t = CanvasTransform.Fit(width, height);

        Assert.Equal(new(0, 0), Round(t.ToCanvas(new Vector2(offsetX, offsetY))));
        Assert.Equal(new(1280, 720), Round(t.ToCanvas(new Vector2(offsetX + 1280 * scale, offsetY + 720 * scale))));
        Assert.Equal(new(640, 360), Round(t.ToCanvas(new Vector2(offsetX + 640 * scale, offsetY + 360 * scale))));
    }

    [Fact]
    public void Mouse_on_a_letterbox_bar_lands_outside_the_canvas()
    {
        var t = CanvasTransform.Fit(1280, 1024);

        // The offset here is 152 at scale 1, so y = 10 maps to -142 and y = 1010 to 858: positions
        // on the bars are not clamped to the canvas.
        Assert.True(t.ToCanvas(new Vector2(640, 10)).Y < 0);
        Assert.True(t.ToCanvas(new Vector2(640, 1010)).Y > 720);
    }

    [Fact]
    public void A_window_with_no_area_gives_a_usable_transform()
    {
        var t = CanvasTransform.Fit(0, 0);

        // ToCanvas has to undo the scale, which a scale of zero would make impossible.
        Assert.True(t.Scale > 0);
        Assert.False(float.IsNaN(t.ToCanvas(new Vector2(5, 5)).X));
    }

    /// <summary>
    /// Two decimals absorb the float error of scaling and unscaling, so the corners can be compared
    /// exactly.
    /// </summary>
    private static Platform.Ui.Vec2 Round(Platform.Ui.Vec2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
