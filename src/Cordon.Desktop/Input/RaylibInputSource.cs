using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>Reads the window's mouse and keyboard state for the frame Raylib has just polled.</summary>
public sealed class RaylibInputSource : IInputSource
{
    public InputFrame Poll() => new(
        Raylib.GetMousePosition(),
        Raylib.IsMouseButtonPressed(MouseButton.Left),
        Raylib.IsMouseButtonReleased(MouseButton.Left),
        Raylib.GetMouseWheelMove(),
        Raylib.IsKeyPressed(KeyboardKey.Escape));
}
