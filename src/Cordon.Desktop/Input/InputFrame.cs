using System.Numerics;

namespace Cordon.Desktop.Input;

/// <summary>What the mouse and keyboard did during one frame, in window pixels: plain data tests can write.</summary>
public readonly record struct InputFrame(
    Vector2 Mouse,
    bool LeftPressed = false,
    bool LeftReleased = false,
    float Wheel = 0,
    bool EscapePressed = false);
