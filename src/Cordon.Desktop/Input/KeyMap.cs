using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>The window's keys as the interface knows them; the host's own keys (full screen) are not among them.</summary>
public static class KeyMap
{
    /// <summary>The keys that repeat while held: the ones that move the focus.</summary>
    public static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Tab, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    /// <summary>F11 or Alt+Enter: the window goes to full screen or back.</summary>
    public static bool TogglesFullScreen(KeyStroke stroke) =>
        stroke.Key == KeyboardKey.F11 || (stroke.Alt && stroke.Key is KeyboardKey.Enter or KeyboardKey.KpEnter);

    public static bool IsShift(KeyboardKey key) => key is KeyboardKey.LeftShift or KeyboardKey.RightShift;

    public static bool IsAlt(KeyboardKey key) => key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;

    public static Key? ToUi(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        >= KeyboardKey.One and <= KeyboardKey.Nine => Key.Digit1 + (key - KeyboardKey.One),
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => Key.Digit1 + (key - KeyboardKey.Kp1),
        _ => null,
    };
}
