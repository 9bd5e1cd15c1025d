using Raylib_cs;

namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// Font atlases by face and pixel size, made when first asked for. Text is drawn from an atlas rasterised at
/// (nearly) the size it appears on screen, so it stays sharp at every window size instead of being stretched
/// from one atlas. Sizes are rounded into buckets (every pixel up to 40, then coarser) to bound their number.
/// An atlas holds only the glyphs text of its size has asked for: at text sizes, whole script blocks (the ASCII
/// block from the start, then the block of each new letter, so a language's letters come together); at title
/// sizes, just the glyphs drawn. A few hundred glyphs of every script at every size would cost tens of
/// milliseconds per atlas and megabytes of texture for letters the player's language never shows. Atlases no
/// frame has used for a while (sizes left behind by resizing the window) are let go, and so are, a few frames
/// after a scene goes, the atlases only it drew with. Glyphs are packed by <see cref="GlyphAtlasImage"/>.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 128;

    /// <summary>The largest size whose atlas takes whole script blocks; larger ones take the glyphs drawn.</summary>
    private const int BlockSizes = 40;

    /// <summary>Frames an atlas may go unused before it is unloaded (about ten seconds at 60 frames a second).</summary>
    private const long IdleFrames = 600;

    /// <summary>Frames a new scene draws before the atlases it has not asked for are let go.</summary>
    private const long SceneSettleFrames = 3;

    /// <summary>Atlases made ready before the first frame, so that a size first drawn in play (a notice's title)
    /// allocates nothing then.</summary>
    private const int SpareAtlases = 24;

    private readonly FontFiles _files;
    private readonly GlyphSet _set;
    private readonly Dictionary<int, FontAtlas> _atlases = new(2 * SpareAtlases);
    private readonly Stack<FontAtlas> _spare = new(SpareAtlases);
    // What making an atlas works with, made once.
    private readonly List<int> _glyphs = [];
    private readonly bool[] _take;
    private readonly int[] _codepoints;
    private readonly int[] _scratch;
    private long _frame;
    private long _sceneStart = -1;
    private bool _sceneSettled;

    public FontLibrary(FontFiles files, GlyphSet set)
    {
        _files = files;
        _set = set;
        _take = new bool[set.Count];
        _codepoints = new int[set.Count];
        _scratch = new int[set.Count];
        for (int i = 0; i < SpareAtlases; i++)
            _spare.Push(new FontAtlas(set.Count));
    }

    /// <summary>How many atlases are made (hold a texture).</summary>
    public int AtlasCount
    {
        get
        {
            int count = 0;
            foreach (var (_, atlas) in _atlases)
                count += atlas.GlyphCount > 0 ? 1 : 0;
            return count;
        }
    }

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

    /// <summary>The atlas of the face and size holding every one of <paramref name="glyphs"/> (glyph set indices).</summary>
    public FontAtlas Get(bool bold, float pixelSize, ReadOnlySpan<int> glyphs)
    {
        int size = Bucket(pixelSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (!_atlases.TryGetValue(key, out FontAtlas? atlas))
        {
            atlas = _spare.Count > 0 ? _spare.Pop() : new FontAtlas(_set.Count);
            _atlases[key] = atlas;
        }
        if (atlas.GlyphCount == 0 || !atlas.Holds(glyphs))
            Grow(atlas, bold, size, glyphs);
        atlas.LastUsed = _frame;
        return atlas;
    }

    /// <summary>The atlas holding the characters of <paramref name="text"/>, for drawing it with raylib's own text calls.</summary>
    public FontAtlas Get(bool bold, float pixelSize, string text)
    {
        int[] glyphs = new int[text.Length];
        for (int i = 0; i < text.Length; i++)
            glyphs[i] = _set.IndexOf(text[i]);
        return Get(bold, pixelSize, glyphs);
    }

    /// <summary>
    /// True once after the atlases only the previous scene drew with have gone: the moment the new scene has
    /// settled, when the host gives back what the change left behind.
    /// </summary>
    public bool TakeSceneSettled()
    {
        bool settled = _sceneSettled;
        _sceneSettled = false;
        return settled;
    }

    /// <summary>Another scene is drawn from now on: the atlases it does not draw with soon go.</summary>
    public void SceneChanged() => _sceneStart = _frame;

    /// <summary>Counts a frame; now and then unloads the atlases that have not been used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        bool sceneSettled = _sceneStart >= 0 && _frame - _sceneStart == SceneSettleFrames;
        _sceneSettled |= sceneSettled;
        if (_frame % 120 != 0 && !sceneSettled)
            return;
        // The atlas objects stay for their size's next use; only their textures go.
        foreach (var (_, atlas) in _atlases)
            if (atlas.GlyphCount > 0 && (_frame - atlas.LastUsed > IdleFrames || (sceneSettled && atlas.LastUsed < _sceneStart)))
                Raylib.UnloadFont(atlas.Release());
    }

    /// <summary>Makes the atlas again with what it held, <paramref name="glyphs"/> and, at text sizes, their blocks.</summary>
    private void Grow(FontAtlas atlas, bool bold, int size, ReadOnlySpan<int> glyphs)
    {
        for (int i = 0; i < _set.Count; i++)
            _take[i] = atlas.Slot(i) >= 0;
        _take[_set.Fallback] = true;
        if (size <= BlockSizes && atlas.GlyphCount == 0)
            TakeBlock(_set.Space);
        foreach (int g in glyphs)
            if (!_take[g])
            {
                _take[g] = true;
                if (size <= BlockSizes)
                    TakeBlock(g);
            }
        _glyphs.Clear();
        for (int i = 0; i < _set.Count; i++)
            if (_take[i])
                _glyphs.Add(i);
        Span<int> codepoints = _codepoints.AsSpan(0, _glyphs.Count);
        for (int i = 0; i < codepoints.Length; i++)
            codepoints[i] = _set.Codepoints[_glyphs[i]];
        Font made = Load(bold, size, codepoints);
        if (atlas.GlyphCount > 0)
        {
            // Text drawn earlier in this frame from the old texture is still in the batch: draw it before letting go.
            Rlgl.DrawRenderBatchActive();
        }
        Font old = atlas.Replace(made, _glyphs);
        if (old.GlyphCount > 0)
            Raylib.UnloadFont(old);

        void TakeBlock(int glyph)
        {
            var (first, end) = _set.BlockOf(glyph);
            for (int i = first; i < end; i++)
                _take[i] = true;
        }
    }

    private Font Load(bool bold, int size, ReadOnlySpan<int> codepoints)
    {
        // A few tall glyphs (Ĵ, some old Cyrillic letters) overhang the size box and raylib warns for each;
        // they are drawn correctly all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Font font = GlyphAtlasImage.Make(_files.Of(bold), size, codepoints, _scratch);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (FontAtlas atlas in _atlases.Values)
            if (atlas.GlyphCount > 0)
                Raylib.UnloadFont(atlas.Release());
        _atlases.Clear();
    }
}
