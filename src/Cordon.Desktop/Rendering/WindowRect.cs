/*
 * Provides the edge arithmetic for culling and clipping in window pixels, where y grows downward
 * and Bottom is the larger edge.
 */
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>A rectangle in window pixels.</summary>
public readonly record struct WindowRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Strict comparisons mean that rectangles which only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(WindowRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public WindowRect Intersect(WindowRect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Rectangles that do not meet give a zero width or height instead of a negative one, which
        // IsEmpty reports.
        return new WindowRect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>The rectangle grown to whole pixels, as a scissor box needs.</summary>
    public WindowRect Snapped()
    {
        float x = MathF.Floor(X), y = MathF.Floor(Y);
        return new WindowRect(x, y, MathF.Ceiling(Right) - x, MathF.Ceiling(Bottom) - y);
    }

    /// <summary>
    /// A negative d grows the rectangle.
    /// </summary>
    public WindowRect Inset(float d) => new(X + d, Y + d, MathF.Max(0, Width - 2 * d), MathF.Max(0, Height - 2 * d));

    public Rectangle ToRaylib() => new(X, Y, Width, Height);
}
