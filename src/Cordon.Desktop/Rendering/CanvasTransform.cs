using System.Numerics;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// How the 1280x720 reference canvas sits in the window: scaled uniformly by <see cref="Scale"/> and centred,
/// with bars on the sides or above and below when the window's shape differs (letterboxing).
/// Everything is in the window's logical pixels, the units Raylib draws and reports the mouse in.
/// </summary>
public readonly record struct CanvasTransform(float Scale, float OffsetX, float OffsetY)
{
    public static CanvasTransform Identity => new(1, 0, 0);

    /// <summary>The largest uniform scale that fits the canvas into the window, centred on whole pixels.</summary>
    public static CanvasTransform Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new CanvasTransform(1e-3f, 0, 0);
        float scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        // Whole-pixel offsets keep every canvas edge that lands on a pixel boundary crisp.
        float x = MathF.Floor((windowWidth - Canvas.Width * scale) / 2);
        float y = MathF.Floor((windowHeight - Canvas.Height * scale) / 2);
        return new CanvasTransform(scale, x, y);
    }

    /// <summary>Window pixels to canvas coordinates (the mouse).</summary>
    public Vec2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vec2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public float X(float canvasX) => OffsetX + canvasX * Scale;

    public float Y(float canvasY) => OffsetY + canvasY * Scale;

    /// <summary>The canvas rectangle in window pixels.</summary>
    public WindowRect ToWindow(RectF r) => new(X(r.X), Y(r.Y), r.Width * Scale, r.Height * Scale);

    /// <summary>The part of the window the canvas covers.</summary>
    public WindowRect CanvasArea => new(OffsetX, OffsetY, Canvas.Width * Scale, Canvas.Height * Scale);
}
