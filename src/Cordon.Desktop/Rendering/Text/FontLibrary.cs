using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Font atlases by face and pixel size, made when first asked for. Text is drawn from an atlas rasterised at
/// (nearly) the size it appears on screen, so it stays sharp at every window size instead of being stretched
/// from one atlas. Sizes are rounded into buckets (every pixel up to 40, then coarser) to bound their number;
/// an atlas costs a few milliseconds to make, once. Atlases no frame has used for a while (sizes left behind
/// by resizing the window) are let go, and so are, a few frames after a scene goes, the atlases only it drew with.
/// Each glyph's own picture, which raylib keeps beside the atlas, is let go once the atlas is made: text is drawn
/// from the atlas alone.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 128;

    /// <summary>Frames an atlas may go unused before it is unloaded (about ten seconds at 60 frames a second).</summary>
    private const long IdleFrames = 600;

    private readonly FontFiles _files;
    private readonly GlyphSet _set;
    private readonly Dictionary<int, Atlas> _atlases = [];
    /// <summary>Frames a new scene draws before the atlases it has not asked for are let go.</summary>
    private const long SceneSettleFrames = 3;

    private readonly List<int> _idle = [];
    private long _frame;
    private long _sceneStart = -1;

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
        if (!_atlases.TryGetValue(key, out Atlas? atlas))
        {
            atlas = new Atlas(Load(bold, size));
            _atlases[key] = atlas;
        }
        atlas.LastUsed = _frame;
        return atlas.Font;
    }

    /// <summary>Another scene is drawn from now on: the atlases it does not draw with soon go.</summary>
    public void SceneChanged() => _sceneStart = _frame;

    /// <summary>Counts a frame; now and then unloads the atlases that have not been used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        bool sceneSettled = _sceneStart >= 0 && _frame - _sceneStart == SceneSettleFrames;
        if (_frame % 120 != 0 && !sceneSettled)
            return;
        foreach (var (key, atlas) in _atlases)
            if (_frame - atlas.LastUsed > IdleFrames || (sceneSettled && atlas.LastUsed < _sceneStart))
                _idle.Add(key);
        foreach (int key in _idle)
        {
            Raylib.UnloadFont(_atlases[key].Font);
            _atlases.Remove(key);
        }
        _idle.Clear();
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
        ReleaseGlyphImages(font);
        return font;
    }

    /// <summary>Frees the glyphs' own pictures; unloading the font later skips them.</summary>
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image.Data = null;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            Raylib.UnloadFont(atlas.Font);
        _atlases.Clear();
    }

    private sealed class Atlas(Font font)
    {
        public Font Font { get; } = font;

        public long LastUsed { get; set; }
    }
}
