using Cordon.Desktop.Rendering.Pictures;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>
/// A texture of drawings made once and then drawn as single quads: icons at each pixel size they are drawn at,
/// circles, and the corners of rounded rectangles. Each is drawn in white with its fringe's alpha, at the fraction
/// of a pixel where it will stand (to an eighth), so tinting the quad with the colour gives the pixels the
/// drawing would have made there. A drawing asked for the first time is drawn directly that frame and made in the
/// atlas after it (<see cref="MakePending"/>): nothing interrupts the frame's batch. The texture starts a quarter
/// as tall as it is wide, which holds the busiest screen at 1280x720; when it runs full it starts again empty on
/// the next frame, twice as tall (up to square), so a larger window costs one restart and a small one no memory.
/// </summary>
internal sealed class ShapeAtlas : IDisposable
{
    /// <summary>The width of the texture in pixels, and the most it grows to in height.</summary>
    public const int Side = 1024;

    /// <summary>The height the texture starts at.</summary>
    private const int FirstHeight = Side / 4;

    /// <summary>Steps of a pixel a drawing's position is kept to: it stands at most half a step from where it was asked for.</summary>
    public const int Steps = 8;

    /// <summary>The largest drawing kept, in pixels a side: bigger ones are drawn directly.</summary>
    private const int MaxDrawing = 320;

    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Side of the block of opaque white at the atlas's top-left that plain shapes are drawn with.</summary>
    private const int WhiteSide = 4;

    /// <summary>Texture coordinates inside the white block (the texture is upside down).</summary>
    public const float WhiteU = 2f / Side;

    private static readonly Node PictureNode = new("AtlasPicture");
    private static readonly RColor White = new(255, 255, 255, 255);

    private readonly Dictionary<AtlasKey, AtlasSlot> _slots = [];
    private readonly List<AtlasJob> _pending = [];
    private ShelfPacker _packer = new(Side, FirstHeight);
    private readonly Shapes _painter = new();
    private RenderTexture2D _texture;
    private bool _loaded;
    private bool _clear = true;
    private bool _full;

    public ShapeAtlas() => _packer.TryPlace(WhiteSide, WhiteSide, out _, out _);

    /// <summary>Window pixels to the atlas's (device) pixels; a change starts the atlas again.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>True once the texture exists with its white block: plain shapes may sample it and share its draw calls.</summary>
    public bool HasWhite { get; private set; }

    public uint TextureId => _texture.Texture.Id;

    /// <summary>How many drawings the atlas holds or is about to make.</summary>
    public int Count => _slots.Count;

    /// <summary>How many drawings were made into the atlas so far (it should only move on first use).</summary>
    public long Made { get; private set; }

    /// <summary>How many of the texture's rows the drawings fill.</summary>
    public int RowsUsed => _packer.UsedHeight;

    /// <summary>The height of the texture in pixels.</summary>
    public int Height => _packer.Height;

    /// <summary>The texture coordinate of the white block's middle row.</summary>
    public float WhiteV => (Height - 2f) / Height;

    /// <summary>How many times the atlas filled and started again.</summary>
    public int Restarts { get; private set; }

    public void SetDensity(float density)
    {
        if (density != Density)
        {
            Density = density;
            Restart();
        }
    }

    /// <summary>
    /// Finds the drawing of <paramref name="box"/> (window pixels) and where its slot's quad goes. True when it is
    /// made; false when it is not yet (it is queued, unless it is too big or the atlas is full): draw directly then.
    /// </summary>
    public bool TryGet(AtlasShape shape, IPicture? picture, int detail, WindowRect box, int pad, out AtlasSlot slot, out float left, out float top)
    {
        float d = Density;
        (float px, int fx) = Place(box.X * d);
        (float py, int fy) = Place(box.Y * d);
        int w8 = (int)MathF.Round(box.Width * d * 8), h8 = (int)MathF.Round(box.Height * d * 8);
        var key = new AtlasKey(picture, shape, w8, h8, fx, fy, detail);
        if (_slots.TryGetValue(key, out slot))
        {
            left = (px - slot.Pad) / d;
            top = (py - slot.Pad) / d;
            return slot.Ready;
        }
        left = top = 0;
        int sw = (int)MathF.Ceiling((float)fx / Steps + w8 / 8f) + 2 * pad, sh = (int)MathF.Ceiling((float)fy / Steps + h8 / 8f) + 2 * pad;
        if (_full || w8 <= 0 || h8 <= 0 || sw > MaxDrawing || sh > MaxDrawing)
            return false;
        if (!_packer.TryPlace(sw, sh, out int x, out int y))
        {
            _full = true;
            return false;
        }
        slot = new AtlasSlot(x, y, sw, sh, pad, Ready: false);
        _slots[key] = slot;
        _pending.Add(new AtlasJob(key, slot, picture, w8 / 8f / d, h8 / 8f / d, (float)fx / Steps / d, (float)fy / Steps / d));
        return false;
    }

    /// <summary>Draws a made slot with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>), tinted, cut to the clip of <paramref name="clip"/>.</summary>
    public void Draw(Shapes clip, AtlasSlot slot, float left, float top, RColor tint)
    {
        float d = Density;
        var dest = new WindowRect(left, top, slot.Width / d, slot.Height / d);
        float u0 = (float)slot.X / Side, u1 = (float)(slot.X + slot.Width) / Side;
        // The texture holds the drawing upside down, as GL keeps a render target.
        float v0 = (float)(Height - slot.Y) / Height, v1 = (float)(Height - slot.Y - slot.Height) / Height;
        switch (clip.Test(dest, 0))
        {
            case Cover.Outside:
                return;
            case Cover.Crossing:
                if (!RectClipper.CutQuad(clip.ClipRect!.Value, ref dest, ref u0, ref v0, ref u1, ref v1))
                    return;
                break;
        }
        Rlgl.SetTexture(_texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(dest.X, dest.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(dest.X, dest.Bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(dest.Right, dest.Bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(dest.Right, dest.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Makes the drawings asked for since the last call, after the frame's own drawing (it switches the target, which
    /// flushes the batch); starts the atlas again when it ran full.
    /// </summary>
    public void MakePending()
    {
        if (_full)
        {
            Restart();
            Restarts++;
            return;
        }
        if (_pending.Count == 0)
            return;
        if (!_loaded)
        {
            _texture = ColourTarget.Load(Side, Height);
            _loaded = _texture.Id != 0;
            if (!_loaded)
                throw new InvalidOperationException($"A {Side}x{Height} render texture could not be made for the icons");
            _clear = true;
        }
        Raylib.BeginTextureMode(_texture);
        if (_clear)
        {
            Raylib.ClearBackground(new RColor(255, 255, 255, 0));
            Raylib.DrawRectangle(0, 0, WhiteSide, WhiteSide, White);
            HasWhite = true;
        }
        _clear = false;
        // Colours stay white while alpha adds up as coverage does, so a tinted quad blends as the drawing would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        if (Density != 1)
            Rlgl.Scalef(Density, Density, 1);
        foreach (AtlasJob job in _pending)
        {
            Paint(job);
            _slots[job.Key] = job.Slot with { Ready = true };
            Made++;
        }
        _pending.Clear();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (_loaded)
            Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
        HasWhite = false;
    }

    private void Paint(in AtlasJob job)
    {
        float d = Density;
        AtlasSlot s = job.Slot;
        // Whatever a drawing puts outside its slot is cut away, so it cannot spoil a neighbour.
        _painter.ClipRect = new WindowRect(s.X / d, s.Y / d, s.Width / d, s.Height / d);
        float x = (s.X + s.Pad) / d + job.FractionX, y = (s.Y + s.Pad) / d + job.FractionY;
        switch (job.Key.Shape)
        {
            case AtlasShape.Picture:
                job.Picture!.Draw(new PictureContext(PictureNode, new WindowRect(x, y, job.Width, job.Height), White, 1,
                    FillDirection.None, 1, 0, _painter));
                break;
            case AtlasShape.Circle:
                _painter.Circle(new System.Numerics.Vector2(x + job.Width / 2, y + job.Width / 2), job.Width / 2, White);
                break;
            case AtlasShape.Corner:
                _painter.Corner(x, y, job.Width, job.Key.Detail, White);
                break;
        }
        _painter.ClipRect = null;
    }

    private void Restart()
    {
        _slots.Clear();
        _pending.Clear();
        if (_full && _packer.Height < Side)
        {
            // Too small for what the screen shows: the next texture is twice as tall.
            _packer = new ShelfPacker(Side, _packer.Height * 2);
            Dispose();
        }
        _packer.Clear();
        _packer.TryPlace(WhiteSide, WhiteSide, out _, out _);
        _full = false;
        _clear = true;
    }

    /// <summary>A device-pixel coordinate as its whole pixel and the steps of a pixel past it.</summary>
    private static (float Pixel, int Step) Place(float v)
    {
        float whole = MathF.Floor(v);
        int q = (int)MathF.Round((v - whole) * Steps);
        return q == Steps ? (whole + 1, 0) : (whole, q);
    }
}
