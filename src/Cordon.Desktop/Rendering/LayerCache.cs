using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// A picture of the bottom of a frame (the window cleared, the canvas and the map's land, red and highlights)
/// kept in a texture of the window's pixel size, so frames where only what lies above it changes draw it with a
/// single quad. It is drawn with the same coordinates as the window, and its alpha stays opaque (colours blend
/// as usual while alpha only adds up), so copying it back gives the very pixels drawing it directly would.
/// The texture has no depth buffer (<see cref="ColourTarget"/>).
/// </summary>
internal sealed class LayerCache : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D _texture;
    private bool _loaded;
    private ulong _signature;
    private bool _valid;

    public bool Loaded => _loaded;

    /// <summary>True when the texture holds a picture of this size with this fingerprint.</summary>
    public bool Holds(int width, int height, ulong signature) =>
        _loaded && _valid && _signature == signature && _texture.Texture.Width == width && _texture.Texture.Height == height;

    /// <summary>Starts drawing into the texture (made or remade at this size), in the window's logical pixels.</summary>
    public void Begin(int width, int height, float pixelDensity)
    {
        if (_loaded && (_texture.Texture.Width != width || _texture.Texture.Height != height))
            Release();
        if (!_loaded)
        {
            _texture = ColourTarget.Load(width, height);
            _loaded = _texture.Id != 0;
            if (!_loaded)
                throw new InvalidOperationException($"A {width}x{height} render texture could not be made for the map");
        }
        _valid = false;
        Raylib.BeginTextureMode(_texture);
        if (pixelDensity != 1)
            Rlgl.Scalef(pixelDensity, pixelDensity, 1);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End(ulong signature)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _signature = signature;
        _valid = true;
    }

    /// <summary>Draws the held picture over the whole window (the texture is upside down, as GL keeps it).</summary>
    public void Draw(float screenWidth, float screenHeight)
    {
        Texture2D t = _texture.Texture;
        // The picture is opaque: it replaces what lies under it, which spares the rasteriser a blend per pixel.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, screenWidth, screenHeight),
            default, 0, Color.White);
        Raylib.EndBlendMode();
    }

    public void Release()
    {
        if (_loaded)
            Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
        _valid = false;
    }

    public void Dispose() => Release();
}
