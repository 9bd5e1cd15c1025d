namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Breaks text into lines: at '\n' always, and when wrapping at the last space that keeps the line inside the
/// width (a word longer than the whole width is broken between characters). Spaces at a wrap are dropped;
/// spaces at the start of the text or after '\n' indent.
/// </summary>
public static class TextLayouter
{
    /// <summary>The smallest size shrink-to-fit goes down to, as a fraction of the label's size.</summary>
    public const float MinShrink = 0.5f;

    private const float ShrinkStep = 0.94f;
    private const float Tolerance = 0.01f;

    /// <summary>Lays the text out at <paramref name="fontSize"/>; with <paramref name="shrink"/>, at the largest size
    /// down to half that makes it fit the box.</summary>
    public static void Layout(TextLayout into, IGlyphMetrics metrics, string text, float fontSize, bool bold, bool wrap,
        bool shrink, float boxWidth, float boxHeight)
    {
        LayoutAt(into, metrics, text, fontSize, bold, wrap, boxWidth);
        if (!shrink)
            return;
        float minimum = fontSize * MinShrink;
        float size = fontSize;
        while (!Fits(into, boxWidth, boxHeight) && size > minimum)
        {
            size = MathF.Max(minimum, size * ShrinkStep);
            LayoutAt(into, metrics, text, size, bold, wrap, boxWidth);
        }
    }

    public static bool Fits(TextLayout layout, float boxWidth, float boxHeight) =>
        layout.Width <= boxWidth + Tolerance && layout.Height <= boxHeight + Tolerance;

    private static void LayoutAt(TextLayout o, IGlyphMetrics metrics, string text, float size, bool bold, bool wrap, float maxWidth)
    {
        o.Reset(size);
        float pen = 0;
        int lineFirst = 0;
        // The last place this line can wrap: the first glyph after a run of spaces, where it starts,
        // and the width of the line without those spaces.
        int breakAt = -1;
        float breakX = 0, widthBeforeSpaces = 0;
        bool inSpaces = false;

        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);

            if (cp == '\r')
                continue;
            if (cp == '\n')
            {
                o.AddLine(lineFirst, o.GlyphCount, inSpaces ? widthBeforeSpaces : pen);
                lineFirst = o.GlyphCount;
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
                }
                inSpaces = false;
            }

            if (wrap && pen + advance > maxWidth + Tolerance && o.GlyphCount > lineFirst)
            {
                if (breakAt > lineFirst)
                {
                    // Move the word being written to the next line.
                    o.AddLine(lineFirst, breakAt, widthBeforeSpaces);
                    o.ShiftGlyphs(breakAt, breakX);
                    pen -= breakX;
                    lineFirst = breakAt;
                    breakAt = -1;
                }
                if (pen + advance > maxWidth + Tolerance && o.GlyphCount > lineFirst)
                {
                    // A word wider than the box: break it here.
                    o.AddLine(lineFirst, o.GlyphCount, pen);
                    lineFirst = o.GlyphCount;
                    pen = 0;
                }
            }
            o.AddGlyph(glyph, pen);
            pen += advance;
        }
        o.AddLine(lineFirst, o.GlyphCount, inSpaces ? widthBeforeSpaces : pen);
    }
}
