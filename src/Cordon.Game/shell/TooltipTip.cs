namespace Cordon.Game.Shell;

/// <summary>
/// What a tooltip shows over a control: its text, and which part of the control it is about (a sector of the map).
/// The hover time starts again when the pointer moves to another part.
/// </summary>
public sealed record TooltipTip(string Text, object? Part = null);
