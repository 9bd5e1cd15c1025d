namespace Cordon.Platform.Ui;

/// <summary>
/// Horizontal metrics of the host's font, per glyph, as fractions of the font size: all that laying text out
/// needs. A glyph is whatever index the font chooses (the host's atlas position), so a layout can be drawn as it is.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>The glyph index of a codepoint; the fallback glyph when the font lacks it.</summary>
    int IndexOf(int codepoint);

    /// <summary>How far the pen moves after the glyph, for a font size of 1.</summary>
    float Advance(int glyph, bool bold);
}
