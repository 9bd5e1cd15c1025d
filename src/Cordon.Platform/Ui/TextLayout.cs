namespace Cordon.Platform.Ui;

/// <summary>
/// A label's text broken into lines of positioned glyphs, in canvas units at <see cref="FontSize"/>, made by
/// <see cref="TextLayouter"/>. One instance is meant to be kept and laid out again (the renderer keeps one per
/// label and refills it only when the label changes): its buffers grow to the longest text and are reused.
/// Whitespace is not stored as glyphs: it only moves the pen.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line pitch as a multiple of the font size (the glyph box itself is one font size high).</summary>
    public const float LineSpacing = 1.15f;

    private int[] _glyphs = new int[16];
    private float[] _x = new float[16];
    private int[] _lineFirst = new int[4];
    private int[] _lineEnd = new int[4];
    private float[] _lineWidth = new float[4];
    private int[] _lineStart = new int[4];
    private int[] _lineLength = new int[4];

    private char[] _text = new char[16];
    private int _textLength;

    /// <summary>The text laid out.</summary>
    public ReadOnlySpan<char> Text => _text.AsSpan(0, _textLength);

    /// <summary>The size the text was asked for; <see cref="FontSize"/> is smaller when shrinking made it fit.</summary>
    public float RequestedFontSize { get; private set; }

    /// <summary>The size the text is drawn at.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text fits the box it was laid out for (after shrinking, when it shrinks).</summary>
    public bool Fits { get; private set; }

    /// <summary>Whether a word wider than the box had to be broken between two of its characters.</summary>
    public bool BrokeWord { get; private set; }

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height => LineCount == 0 ? 0 : FontSize + (LineCount - 1) * LinePitch;

    public float LinePitch => FontSize * LineSpacing;

    public ReadOnlySpan<int> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    /// <summary>Each glyph's pen position from the start of its line.</summary>
    public ReadOnlySpan<float> X => _x.AsSpan(0, GlyphCount);

    /// <summary>The first glyph of a line.</summary>
    public int LineFirst(int line) => _lineFirst[line];

    /// <summary>One past the last glyph of a line.</summary>
    public int LineEnd(int line) => _lineEnd[line];

    /// <summary>The width of a line, without the spaces it was broken at.</summary>
    public float LineWidth(int line) => _lineWidth[line];

    /// <summary>The part of <see cref="Text"/> a line shows (without the spaces it was broken at).</summary>
    public ReadOnlySpan<char> LineText(int line) => Text.Slice(_lineStart[line], _lineLength[line]);

    /// <summary>
    /// Where a line starts across a box by the alignment, in the box's units: canvas units with a scale of 1, or
    /// window pixels for a box in window pixels and the canvas scale.
    /// </summary>
    public float LineLeft(int line, TextAlign align, float boxX, float boxWidth, float scale = 1) =>
        Place(boxX, boxWidth, _lineWidth[line] * scale, (int)align % 3);

    /// <summary>Where the first line's top is in a box by the alignment, in the box's units (see <see cref="LineLeft"/>).</summary>
    public float Top(TextAlign align, float boxY, float boxHeight, float scale = 1) =>
        Place(boxY, boxHeight, Height * scale, (int)align / 3);

    // Start, middle or end of a span: 0, 1 and 2 are the columns (or rows) of TextAlign.
    private static float Place(float start, float extent, float content, int placement) => placement switch
    {
        0 => start,
        1 => start + (extent - content) / 2,
        _ => start + extent - content,
    };

    internal void Reset(ReadOnlySpan<char> text, float requestedSize, float fontSize)
    {
        if (text.Length > _text.Length)
            _text = new char[text.Length * 2];
        text.CopyTo(_text);
        _textLength = text.Length;
        RequestedFontSize = requestedSize;
        FontSize = fontSize;
        Fits = true;
        BrokeWord = false;
        GlyphCount = 0;
        LineCount = 0;
        Width = 0;
    }

    internal void SetFits(bool fits) => Fits = fits;

    internal void MarkBrokeWord() => BrokeWord = true;

    internal void AddGlyph(int glyph, float x)
    {
        if (GlyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, GlyphCount * 2);
            Array.Resize(ref _x, GlyphCount * 2);
        }
        _glyphs[GlyphCount] = glyph;
        _x[GlyphCount] = x;
        GlyphCount++;
    }

    internal void ShiftGlyphs(int from, float dx)
    {
        for (int i = from; i < GlyphCount; i++)
            _x[i] -= dx;
    }

    internal void AddLine(int first, int end, float width, int textStart, int textEnd)
    {
        if (LineCount == _lineFirst.Length)
        {
            int size = LineCount * 2;
            Array.Resize(ref _lineFirst, size);
            Array.Resize(ref _lineEnd, size);
            Array.Resize(ref _lineWidth, size);
            Array.Resize(ref _lineStart, size);
            Array.Resize(ref _lineLength, size);
        }
        _lineFirst[LineCount] = first;
        _lineEnd[LineCount] = end;
        _lineWidth[LineCount] = width;
        _lineStart[LineCount] = textStart;
        _lineLength[LineCount] = textEnd - textStart;
        LineCount++;
        Width = MathF.Max(Width, width);
    }
}
