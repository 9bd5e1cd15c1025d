namespace Cordon.Platform.Ui;

/// <summary>A point or size on the reference canvas (y grows downwards).</summary>
public readonly record struct Vec2(float X, float Y)
{
    public static Vec2 Zero => default;

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
}
