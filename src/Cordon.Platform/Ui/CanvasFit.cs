namespace Cordon.Platform.Ui;

/// <summary>
/// How the 1280x720 canvas sits in a window of any size: scaled uniformly to fit and centred, with bars on the
/// two sides that are too long. Maps window pixels to canvas points and back.
/// </summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY)
{
    public static CanvasFit For(float windowWidth, float windowHeight)
    {
        float scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        if (!(scale > 0))
            return new CanvasFit(1, 0, 0);
        return new CanvasFit(scale, (windowWidth - Canvas.Width * scale) / 2, (windowHeight - Canvas.Height * scale) / 2);
    }

    public Vec2 ToCanvas(Vec2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vec2 ToWindow(Vec2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    public RectF ToWindow(RectF canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY, canvas.Width * Scale, canvas.Height * Scale);
}
