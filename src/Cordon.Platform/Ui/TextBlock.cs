namespace Cordon.Platform.Ui;

/// <summary>A label's text laid out in its rectangle: the font size used (after shrinking), the line height and the lines.</summary>
public sealed record TextBlock(float FontSize, float LineHeight, IReadOnlyList<TextLine> Lines, bool Fits)
{
    public float Height => Lines.Count * LineHeight;
}
