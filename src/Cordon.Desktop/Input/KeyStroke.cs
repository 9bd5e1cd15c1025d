using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>One key press of a frame, with the modifiers held at the time.</summary>
public readonly record struct KeyStroke(KeyboardKey Key, bool Shift = false, bool Alt = false);
