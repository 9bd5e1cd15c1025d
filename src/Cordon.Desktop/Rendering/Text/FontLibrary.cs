using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Font atlases by face and pixel size, loaded when first asked for. Text is drawn from an atlas rasterised at
/// (nearly) the size it appears on screen, so it stays sharp at every window size instead of being stretched
/// from one atlas. Sizes are rounded into buckets (every pixel up to 40, then coarser) to bound the number of
/// atlases; an atlas costs a few milliseconds to make, once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 128;

    private readonly FontFiles _files;
    private readonly GlyphSet _set;
    private readonly Dictionary<int, Font> _atlases = [];

    public FontLibrary(FontFiles files, GlyphSet set)
    {
        _files = files;
        _set = set;
    }

    public int AtlasCount => _atlases.Count;

    /// <summary>The atlas size used for text of <paramref name="pixelSize"/> screen pixels.</summary>
    public static int Bucket(float pixelSize)
    {
        float px = Math.Clamp(pixelSize, MinSize, MaxSize);
        if (px <= 40)
            return (int)MathF.Round(px);
        if (px <= 64)
            return (int)MathF.Ceiling(px / 2) * 2;
        return Math.Min(MaxSize, (int)MathF.Ceiling(px / 4) * 4);
    }

    public Font Get(bool bold, float pixelSize)
    {
        int size = Bucket(pixelSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (!_atlases.TryGetValue(key, out Font font))
        {
            font = Load(bold, size);
            _atlases[key] = font;
        }
        return font;
    }

    private Font Load(bool bold, int size)
    {
        byte[] ttf = _files.Of(bold);
        // A few tall glyphs (Ĵ, some old Cyrillic letters) overhang the size box and raylib warns for each;
        // they are drawn correctly all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Font font = Raylib.LoadFontFromMemory(".ttf", ttf, size, _set.Codepoints, _set.Count);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount != _set.Count)
            throw new InvalidDataException($"The font atlas at {size} px holds {font.GlyphCount} glyphs instead of {_set.Count}");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _atlases.Values)
            Raylib.UnloadFont(font);
        _atlases.Clear();
    }
}
