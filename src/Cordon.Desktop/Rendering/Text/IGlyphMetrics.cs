namespace Cordon.Desktop.Rendering.Text;

/// <summary>Horizontal metrics of the font, per glyph, as fractions of the font size.</summary>
public interface IGlyphMetrics
{
    /// <summary>The glyph index of a codepoint; the fallback glyph when the font lacks it.</summary>
    int IndexOf(int codepoint);

    /// <summary>How far the pen moves after the glyph, for a font size of 1.</summary>
    float Advance(int glyph, bool bold);
}
