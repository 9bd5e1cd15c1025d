namespace Cordon.Platform.Ui;

/// <summary>The keys the interface answers; the host maps the keyboard onto them.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
