namespace Cordon.Platform.Ui;

/// <summary>One laid-out line of a label: its text, its top-left corner on the canvas and its measured width.</summary>
public readonly record struct TextLine(string Text, Vec2 Position, float Width);
