namespace Cordon.Platform.Ui;

/// <summary>A pointer event on the reference canvas.</summary>
public readonly record struct PointerEvent(Vec2 Position, Vec2 Delta = default, float Wheel = 0);
