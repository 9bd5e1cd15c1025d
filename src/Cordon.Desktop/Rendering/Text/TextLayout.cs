namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// A label's text broken into lines and positioned glyphs, in canvas units at <see cref="FontSize"/>.
/// Kept in the label's render cache and rebuilt only when the label's text, size, wrapping or box change.
/// Whitespace is not stored: it only moves the pen.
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

    public float FontSize { get; private set; }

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

    public int LineFirst(int line) => _lineFirst[line];

    public int LineEnd(int line) => _lineEnd[line];

    public float LineWidth(int line) => _lineWidth[line];

    internal void Reset(float fontSize)
    {
        FontSize = fontSize;
        GlyphCount = 0;
        LineCount = 0;
        Width = 0;
    }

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

    internal void AddLine(int first, int end, float width)
    {
        if (LineCount == _lineFirst.Length)
        {
            Array.Resize(ref _lineFirst, LineCount * 2);
            Array.Resize(ref _lineEnd, LineCount * 2);
            Array.Resize(ref _lineWidth, LineCount * 2);
        }
        _lineFirst[LineCount] = first;
        _lineEnd[LineCount] = end;
        _lineWidth[LineCount] = width;
        LineCount++;
        Width = MathF.Max(Width, width);
    }
}
