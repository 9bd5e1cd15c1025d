using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// One face at one pixel size, holding only the glyphs text of that size has needed so far (see
/// <see cref="FontLibrary"/>). A glyph is found by its index in the game's <see cref="GlyphSet"/>; the atlas maps it
/// to its own slot. When text needs a glyph the atlas lacks, the atlas is made again with it (the library draws
/// the frame's batch first, as it may still hold the texture being replaced).
/// </summary>
public sealed class FontAtlas
{
    private readonly int[] _slot;

    internal FontAtlas(int setCount)
    {
        _slot = new int[setCount];
        Array.Fill(_slot, -1);
    }

    public Font Font { get; private set; }

    /// <summary>How many glyphs the atlas holds.</summary>
    public int GlyphCount { get; private set; }

    internal long LastUsed { get; set; }

    /// <summary>Whether every one of <paramref name="glyphs"/> (glyph set indices) has its slot.</summary>
    public bool Holds(ReadOnlySpan<int> glyphs)
    {
        foreach (int g in glyphs)
            if (_slot[g] < 0)
                return false;
        return true;
    }

    /// <summary>The atlas slot of a glyph set index, or -1 when the atlas does not hold it.</summary>
    public int Slot(int glyph) => _slot[glyph];

    /// <summary>Where the glyph of <paramref name="slot"/> lies in the texture.</summary>
    public unsafe Rectangle Rect(int slot) => Font.Recs[slot];

    /// <summary>The character the glyph of <paramref name="slot"/> draws.</summary>
    public unsafe int Codepoint(int slot) => Font.Glyphs[slot].Value;

    /// <summary>Empties the atlas, which keeps its place for the next use of its size; returns the font to unload.</summary>
    internal Font Release()
    {
        Font old = Font;
        Array.Fill(_slot, -1);
        Font = default;
        GlyphCount = 0;
        return old;
    }

    /// <summary>Takes a newly made font whose glyphs are <paramref name="glyphs"/> in slot order; returns the font it replaces.</summary>
    internal Font Replace(Font font, IReadOnlyList<int> glyphs)
    {
        Font old = Font;
        Array.Fill(_slot, -1);
        for (int i = 0; i < glyphs.Count; i++)
            _slot[glyphs[i]] = i;
        Font = font;
        GlyphCount = glyphs.Count;
        return old;
    }
}
