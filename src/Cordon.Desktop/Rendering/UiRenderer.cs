using Cordon.Desktop.Rendering.Atlas;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Desktop.Rendering.Text;
using Cordon.Platform.Ui;
using Raylib_cs;
using PColor = Cordon.Platform.Ui.Color;
using Image = Cordon.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Draws a scene's node tree into the window: depth first, children after their parent, so later siblings lie
/// on top. Group opacity multiplies down the tree. Nodes that clip their children (scroll views) set the clip
/// that everything inside is cut to on the CPU (no scissor, so the batch is not flushed per list); whatever lies
/// wholly outside it is skipped. Icons, circles and the corners of rounded rectangles are drawn once into an atlas
/// and then as single quads from it. Per frame it allocates nothing:
/// text is laid out only when a label changes and kept in the label's render cache. Everything drawn up to the
/// end of the map's filled layers (see <see cref="LayerBoundary"/>) is kept in a texture and drawn again only when its
/// fingerprint changes (a region's fill or colour, a highlight, the window's size).
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private const int MaxClipDepth = 16;

    /// <summary>Frames the bottom layer must stay the same before it is kept in its texture.</summary>
    private const int StableFramesToCache = 2;

    private readonly FontLibrary _fonts;
    private readonly IGlyphMetrics _metrics;
    private readonly PictureRegistry _pictures;
    private readonly Theme _theme;
    private readonly Shapes _shapes = new();
    private readonly ShapeAtlas _atlas = new();
    private readonly WindowRect[] _clips = new WindowRect[MaxClipDepth];
    private readonly LayerCache _layer = new();
    private readonly Map.MapLiveRegions _liveRegions = new();
    private readonly Action<Node> _drawLive;
    private Func<Node, bool>? _leaveOut;
    private int _clipDepth;
    private CanvasTransform _t;
    private Node? _ring;
    private float _dpi = 1;
    private Node? _boundary;
    private bool _drawing = true;
    private bool _stop;
    private bool _prefix;
    private ulong? _lastPrefix;
    private Node? _lastRoot;
    private int _stableFrames;

    public UiRenderer(FontLibrary fonts, IGlyphMetrics metrics, PictureRegistry pictures, Theme theme)
    {
        _fonts = fonts;
        _metrics = metrics;
        _pictures = pictures;
        _theme = theme;
        _drawLive = DrawLiveRegion;
        _shapes.Atlas = _atlas;
    }

    public Theme Theme => _theme;

    public PictureRegistry Pictures => _pictures;

    public Shapes Shapes => _shapes;

    /// <summary>How many times a label's text was laid out (it should only move when labels change).</summary>
    public long LayoutCount { get; private set; }

    /// <summary>How many times the last frame set or cleared the scissor (each costs a batch flush).</summary>
    public int ScissorChanges { get; private set; }

    /// <summary>How many drawings were made into the atlas of icons and corners (it should only move on first use).</summary>
    public long AtlasDrawingsMade => _atlas.Made;

    /// <summary>How many drawings the atlas of icons and corners holds.</summary>
    public int AtlasCount => _atlas.Count;

    /// <summary>How many rows of the atlas's texture its drawings fill, of <see cref="AtlasHeight"/>.</summary>
    public int AtlasRowsUsed => _atlas.RowsUsed;

    /// <summary>The height of the atlas's texture, which grows when a screen needs more.</summary>
    public int AtlasHeight => _atlas.Height;

    /// <summary>How many times the cached bottom layer (the map) was drawn again.</summary>
    public long LayerRedraws { get; private set; }

    /// <summary>How many of the map's regions the last frame drew over the cached layer, as they keep changing.</summary>
    public int LiveRegions => _liveRegions.Count;

    /// <summary>
    /// The node that ends the cached bottom layer: it and everything drawn before it go into the layer's texture.
    /// By default the world map's filled layers; null draws every frame directly.
    /// </summary>
    public Func<Node, bool>? LayerBoundary { get; set; } = Map.MapLayer.EndsCachedLayer;

    /// <summary>Clears the window, draws the canvas background and the tree. Call between BeginDrawing and EndDrawing.</summary>
    public void DrawFrame(UiRoot? ui, CanvasTransform transform, float dpiScale = 1)
    {
        dpiScale = dpiScale > 0 ? dpiScale : 1;
        _atlas.SetDensity(dpiScale);
        // What the last frame asked of the atlas is made before this one draws (not after it): the first frame of
        // the game, drawn directly, reaches the screen without waiting for the atlas to be made.
        _atlas.MakePending();
        ScissorChanges = 0;
        if (!ReferenceEquals(ui?.Root, _lastRoot))
        {
            _lastRoot = ui?.Root;
            _fonts.SceneChanged();
        }
        ulong seed = FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(FrameSignature.Mix(
            FrameSignature.Start, transform.Scale), transform.OffsetX), transform.OffsetY), dpiScale);
        Node? boundary = null;
        Func<Node, bool> live = _liveRegions.IsLive;
        ulong? prefix = ui != null && LayerBoundary != null ? FrameSignature.Prefix(ui.Root, LayerBoundary, out boundary, seed, live) : null;
        // Regions that pulse or fill are left out of the layer and drawn over it while they keep changing.
        if (_liveRegions.Update(boundary) && ui != null && LayerBoundary != null)
            prefix = FrameSignature.Prefix(ui.Root, LayerBoundary, out boundary, seed, live);
        _stableFrames = prefix == _lastPrefix ? _stableFrames + 1 : 0;
        _lastPrefix = prefix;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // A layer that changes every frame or two (every region pulsing) would cost a texture and a copy for
        // nothing: it is kept only once it has stayed the same for a few frames, and drawn directly meanwhile.
        if (ui != null && prefix is { } signature && (_layer.Holds(width, height, signature) || _stableFrames >= StableFramesToCache))
        {
            if (!_layer.Holds(width, height, signature))
            {
                _layer.Begin(width, height, dpiScale);
                DrawBackground(transform);
                _leaveOut = live;
                DrawPart(ui, transform, dpiScale, boundary, prefix: true);
                _leaveOut = null;
                _layer.End(signature);
                LayerRedraws++;
            }
            _layer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            DrawLive(transform, dpiScale);
            DrawPart(ui, transform, dpiScale, boundary, prefix: false);
        }
        else
        {
            // A scene without a map (the loading scene) keeps no layer texture.
            if (prefix == null)
                _layer.Release();
            DrawBackground(transform);
            if (ui != null)
                DrawPart(ui, transform, dpiScale, null, prefix: false);
        }
        _fonts.EndFrame();
    }

    /// <summary>Draws the tree over whatever is in the window.</summary>
    public void Draw(UiRoot ui, CanvasTransform transform, float dpiScale = 1)
    {
        dpiScale = dpiScale > 0 ? dpiScale : 1;
        _atlas.SetDensity(dpiScale);
        DrawPart(ui, transform, dpiScale, null, prefix: false);
        _fonts.EndFrame();
        _atlas.MakePending();
    }

    public void Dispose()
    {
        _layer.Dispose();
        _atlas.Dispose();
    }

    private void DrawBackground(CanvasTransform transform)
    {
        Raylib.ClearBackground(_theme.Letterbox);
        _shapes.Rect(transform.CanvasArea, _theme.Canvas);
    }

    /// <summary>
    /// Draws the tree: all of it without a boundary; with one, only the part up to the boundary's end
    /// (<paramref name="prefix"/>) or only the part after it.
    /// </summary>
    private void DrawPart(UiRoot ui, CanvasTransform transform, float dpi, Node? boundary, bool prefix)
    {
        _t = transform;
        _dpi = dpi;
        SetClipDepth(0);
        _boundary = boundary;
        _prefix = prefix;
        _drawing = boundary == null || prefix;
        _stop = false;
        // Nothing is drawn outside the canvas: the letterbox bars stay clean without a scissor.
        _clips[0] = transform.CanvasArea;
        _ring = ui.Keyboard.Ring;
        DrawNode(ui.Root, 1f);
        SetClipDepth(0);
        _boundary = null;
        _drawing = true;
    }

    /// <summary>The live regions left out of the cached layer, over it, with their map's opacity.</summary>
    private void DrawLive(CanvasTransform transform, float dpi)
    {
        if (_liveRegions.Count == 0)
            return;
        _t = transform;
        _dpi = dpi;
        SetClipDepth(0);
        _clips[0] = transform.CanvasArea;
        _boundary = null;
        _drawing = true;
        _stop = false;
        _ring = null;
        _liveRegions.ForEach(_drawLive);
    }

    private void DrawLiveRegion(Node node)
    {
        float alpha = 1;
        for (Node? n = node.Parent; n != null; n = n.Parent)
        {
            if (!n.Active)
                return;
            if (n is CanvasGroup group)
                alpha *= Math.Clamp(group.Alpha, 0, 1);
        }
        if (alpha > 0.002f)
            DrawNode(node, alpha);
    }

    private WindowRect Clip => _clips[_clipDepth];

    private void DrawNode(Node node, float alpha)
    {
        if (!node.Active || _stop || (_leaveOut != null && _leaveOut(node)))
            return;
        if (node is CanvasGroup group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
            if (alpha <= 0.002f)
            {
                Skipped(node);
                return;
            }
        }

        RectF rect = node.Rect;
        WindowRect screen = _t.ToWindow(rect);
        // Text may spill out of its box, so labels are culled line by line instead.
        bool visible = node is Label || screen.Overlaps(Clip);
        if (visible && _drawing)
        {
            switch (node)
            {
                case Label label:
                    DrawLabel(label, rect, screen, alpha);
                    break;
                case Image image:
                    DrawImage(image, screen, alpha);
                    break;
                case Button button:
                    DrawButton(button, screen, alpha);
                    break;
                case Toggle toggle:
                    DrawToggle(toggle, screen, alpha);
                    break;
                case Slider slider:
                    DrawSlider(slider, screen, alpha);
                    break;
                case Polyline polyline:
                    DrawPolyline(polyline, screen, alpha);
                    break;
            }
        }

        var children = node.Children;
        if (children.Count > 0)
        {
            if (node.ClipChildren)
            {
                if (!visible || !PushClip(screen))
                {
                    Skipped(node);
                    return;
                }
                for (int i = 0; i < children.Count; i++)
                    DrawNode(children[i], alpha);
                PopClip();
            }
            else
            {
                for (int i = 0; i < children.Count; i++)
                    DrawNode(children[i], alpha);
            }
        }
        if (ReferenceEquals(node, _boundary))
            PassBoundary();
        if (_stop)
            return;

        if (visible && _drawing && node is ScrollView scroll)
            DrawScrollbar(scroll, screen, alpha);
        if (visible && ReferenceEquals(node, _ring))
            DrawFocusRing(node, screen, alpha);
    }

    /// <summary>A subtree left out (hidden by its group or clipped away): the boundary may lie inside it.</summary>
    private void Skipped(Node node)
    {
        for (Node? n = _boundary; n != null; n = n.Parent)
        {
            if (ReferenceEquals(n, node))
            {
                PassBoundary();
                return;
            }
        }
    }

    /// <summary>The boundary's subtree is done: the layer ends here, or the part after it begins.</summary>
    private void PassBoundary()
    {
        _boundary = null;
        if (_prefix)
        {
            _stop = true;
            _drawing = false;
        }
        else
            _drawing = true;
    }

    private bool PushClip(WindowRect area)
    {
        WindowRect clip = Clip.Intersect(area.Snapped());
        if (clip.IsEmpty || _clipDepth + 1 >= MaxClipDepth)
            return false;
        _clips[_clipDepth + 1] = clip;
        SetClipDepth(_clipDepth + 1);
        return true;
    }

    private void PopClip() => SetClipDepth(_clipDepth - 1);

    /// <summary>The canvas itself cuts nothing (nothing is drawn outside it); a list cuts what lies across its edge.</summary>
    private void SetClipDepth(int depth)
    {
        _clipDepth = depth;
        _shapes.ClipRect = depth > 0 ? _clips[depth] : null;
    }

    private static RColor ToRaylib(PColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * alpha * 255f + 0.5f, 0, 255));

    private static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0, 255));
}
