using System.Globalization;
using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// The advances of every glyph of both faces, read once from the font files at a large size so that layout
/// is the same at every scale. Needs no window: the glyphs are rasterised on the CPU and thrown away.
/// </summary>
public sealed class FontMetrics : IGlyphMetrics
{
    private const int ReferenceSize = 64;

    private readonly GlyphSet _set;
    private readonly float[] _regular;
    private readonly float[] _bold;

    private FontMetrics(GlyphSet set, float[] regular, float[] bold)
    {
        _set = set;
        _regular = regular;
        _bold = bold;
    }

    public GlyphSet Set => _set;

    public static FontMetrics Read(FontFiles files, GlyphSet set) =>
        new(set, ReadAdvances(files.Regular, set), ReadAdvances(files.Bold, set));

    public int IndexOf(int codepoint) => _set.IndexOf(codepoint);

    public float Advance(int glyph, bool bold) => (bold ? _bold : _regular)[glyph];

    private static unsafe float[] ReadAdvances(byte[] ttf, GlyphSet set)
    {
        var advances = new float[set.Count];
        GlyphInfo* glyphs;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = ttf)
        fixed (int* codepoints = set.Codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, ReferenceSize, codepoints, set.Count, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyphs == null)
            throw new InvalidDataException("The font file could not be read");
        try
        {
            for (int i = 0; i < set.Count; i++)
            {
                int advance = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                advances[i] = advance / (float)ReferenceSize;
            }
            // Raylib reads no advance for a blank glyph other than the space itself, so the no-break space that
            // French puts before '?', '!' and ':' and between the groups of a number would take no room at all.
            float space = advances[set.Space];
            for (int i = 0; i < set.Count; i++)
                if (advances[i] == 0 && CharUnicodeInfo.GetUnicodeCategory(set.Codepoints[i]) == UnicodeCategory.SpaceSeparator)
                    advances[i] = space;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, set.Count);
        }
        return advances;
    }
}
