using System.Numerics;
using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>What the mouse and keyboard did during one frame, in window pixels: plain data tests can write.</summary>
/// <param name="Keys">The key presses of the frame in order (auto-repeats of the moving keys included); none when null.</param>
public readonly record struct InputFrame(
    Vector2 Mouse,
    bool LeftPressed = false,
    bool LeftReleased = false,
    float Wheel = 0,
    IReadOnlyList<KeyStroke>? Keys = null)
{
    public bool Pressed(KeyboardKey key)
    {
        if (Keys != null)
            foreach (KeyStroke stroke in Keys)
                if (stroke.Key == key)
                    return true;
        return false;
    }
}
