namespace Cordon.Platform.Ui;

/// <summary>
/// Lays text out as the game draws it. Lines break at '\n' always, and when wrapping at the last space that keeps
/// the line inside the width (a word longer than the whole width is broken between characters). Spaces at a wrap
/// are dropped; spaces at the start of the text or after '\n' indent; a tab is four spaces. With shrinking, the
/// size goes down 6 % at a time, to 70 % of the label's size at most, until the text fits the box with every word
/// whole on its line (a word is broken only when it is wider than the box even at the smallest size). Laying out again
/// into the same <see cref="TextLayout"/> allocates nothing once its buffers are large enough.
/// </summary>
public static class TextLayouter
{
    /// <summary>The smallest size shrink-to-fit goes down to, as a fraction of the label's size.</summary>
    public const float MinShrink = 0.7f;

    private const float ShrinkStep = 0.94f;
    private const float Tolerance = 0.01f;

    /// <summary>Lays a label's text out in its rectangle, with its size, weight, wrapping and shrinking.</summary>
    public static void Layout(TextLayout into, IGlyphMetrics metrics, Label label) =>
        Layout(into, metrics, label.TextSpan, label.FontSize, label.Bold, label.Wrap, label.ShrinkToFit, label.Rect.Width, label.Rect.Height);

    /// <summary>A new layout of a label's text in its rectangle, for checks that look at one label once.</summary>
    public static TextLayout Layout(IGlyphMetrics metrics, Label label)
    {
        var layout = new TextLayout();
        Layout(layout, metrics, label);
        return layout;
    }

    /// <summary>Lays the text out at <paramref name="fontSize"/>; with <paramref name="shrink"/>, at the largest size
    /// down to <see cref="MinShrink"/> of it that makes it fit the box without breaking a word.</summary>
    public static void Layout(TextLayout into, IGlyphMetrics metrics, ReadOnlySpan<char> text, float fontSize, bool bold, bool wrap,
        bool shrink, float boxWidth, float boxHeight)
    {
        LayoutAt(into, metrics, text, fontSize, fontSize, bold, wrap, boxWidth);
        bool fits = Fits(into, boxWidth, boxHeight);
        if (shrink)
        {
            float minimum = fontSize * MinShrink;
            float size = fontSize;
            while ((!fits || into.BrokeWord) && size > minimum)
            {
                size = MathF.Max(minimum, size * ShrinkStep);
                LayoutAt(into, metrics, text, fontSize, size, bold, wrap, boxWidth);
                fits = Fits(into, boxWidth, boxHeight);
            }
        }
        into.SetFits(fits);
    }

    /// <summary>Whether a layout's lines all fit a box, across and down.</summary>
    public static bool Fits(TextLayout layout, float boxWidth, float boxHeight) =>
        layout.Width <= boxWidth + Tolerance && layout.Height <= boxHeight + Tolerance;

    private static void LayoutAt(TextLayout o, IGlyphMetrics metrics, ReadOnlySpan<char> text, float requested, float size, bool bold,
        bool wrap, float maxWidth)
    {
        o.Reset(text, requested, size);
        float pen = 0;
        int lineFirst = 0;
        // Where the current line starts in the text, and where the last glyph written ends.
        int lineStart = 0, textEnd = 0;
        // The last place this line can wrap: the first glyph after a run of spaces, where it starts on the line and
        // in the text, and the line's width and text end without those spaces.
        int breakAt = -1, breakStart = 0, breakEnd = 0;
        float breakX = 0, widthBeforeSpaces = 0;
        bool inSpaces = false;

        for (int i = 0; i < text.Length; i++)
        {
            int start = i;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);

            if (cp == '\r')
                continue;
            if (cp == '\n')
            {
                o.AddLine(lineFirst, o.GlyphCount, inSpaces ? widthBeforeSpaces : pen, lineStart, o.GlyphCount > lineFirst ? textEnd : lineStart);
                lineFirst = o.GlyphCount;
                lineStart = i + 1;
                pen = 0;
                breakAt = -1;
                inSpaces = false;
                continue;
            }
            if (cp is ' ' or '\t')
            {
                if (!inSpaces)
                    widthBeforeSpaces = pen;
                inSpaces = true;
                pen += metrics.Advance(metrics.IndexOf(' '), bold) * size * (cp == '\t' ? 4 : 1);
                continue;
            }

            int glyph = metrics.IndexOf(cp);
            float advance = metrics.Advance(glyph, bold) * size;
            if (inSpaces)
            {
                if (o.GlyphCount > lineFirst)
                {
                    breakAt = o.GlyphCount;
                    breakX = pen;
                    breakStart = start;
                    breakEnd = textEnd;
                }
                inSpaces = false;
            }

            if (wrap && pen + advance > maxWidth + Tolerance && o.GlyphCount > lineFirst)
            {
                if (breakAt > lineFirst)
                {
                    // Move the word being written to the next line.
                    o.AddLine(lineFirst, breakAt, widthBeforeSpaces, lineStart, breakEnd);
                    o.ShiftGlyphs(breakAt, breakX);
                    pen -= breakX;
                    lineFirst = breakAt;
                    lineStart = breakStart;
                    breakAt = -1;
                }
                if (pen + advance > maxWidth + Tolerance && o.GlyphCount > lineFirst)
                {
                    // A word wider than the box: break it here.
                    o.MarkBrokeWord();
                    o.AddLine(lineFirst, o.GlyphCount, pen, lineStart, textEnd);
                    lineFirst = o.GlyphCount;
                    lineStart = start;
                    pen = 0;
                }
            }
            o.AddGlyph(glyph, pen);
            pen += advance;
            textEnd = i + 1;
        }
        o.AddLine(lineFirst, o.GlyphCount, inSpaces ? widthBeforeSpaces : pen, lineStart, o.GlyphCount > lineFirst ? textEnd : lineStart);
    }
}
