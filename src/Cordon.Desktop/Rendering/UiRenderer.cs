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
/// on top. Group opacity multiplies down the tree. Only nodes that clip their children (scroll views) change the
/// scissor; everything else is culled against the current clip on the CPU. Per frame it allocates nothing:
/// text is laid out only when a label changes and kept in the label's render cache.
/// </summary>
public sealed partial class UiRenderer
{
    private const int MaxClipDepth = 16;

    private readonly FontLibrary _fonts;
    private readonly IGlyphMetrics _metrics;
    private readonly PictureRegistry _pictures;
    private readonly Theme _theme;
    private readonly Shapes _shapes = new();
    private readonly WindowRect[] _clips = new WindowRect[MaxClipDepth];
    private int _clipDepth;
    private CanvasTransform _t;
    private Node? _ring;
    private float _dpi = 1;

    public UiRenderer(FontLibrary fonts, IGlyphMetrics metrics, PictureRegistry pictures, Theme theme)
    {
        _fonts = fonts;
        _metrics = metrics;
        _pictures = pictures;
        _theme = theme;
    }

    public Theme Theme => _theme;

    public PictureRegistry Pictures => _pictures;

    public Shapes Shapes => _shapes;

    /// <summary>How many times a label's text was laid out (it should only move when labels change).</summary>
    public long LayoutCount { get; private set; }

    /// <summary>How many times the last frame set or cleared the scissor (each costs a batch flush).</summary>
    public int ScissorChanges { get; private set; }

    /// <summary>Clears the window, draws the canvas background and the tree. Call between BeginDrawing and EndDrawing.</summary>
    public void DrawFrame(UiRoot? ui, CanvasTransform transform, float dpiScale = 1)
    {
        Raylib.ClearBackground(_theme.Letterbox);
        _shapes.Rect(transform.CanvasArea, _theme.Canvas);
        if (ui != null)
            Draw(ui, transform, dpiScale);
    }

    /// <summary>Draws the tree over whatever is in the window.</summary>
    public void Draw(UiRoot ui, CanvasTransform transform, float dpiScale = 1)
    {
        _t = transform;
        _dpi = dpiScale > 0 ? dpiScale : 1;
        _clipDepth = 0;
        ScissorChanges = 0;
        // Nothing is drawn outside the canvas: the letterbox bars stay clean without a scissor.
        _clips[0] = transform.CanvasArea;
        _ring = ui.Keyboard.Ring;
        DrawNode(ui.Root, 1f);
        _fonts.EndFrame();
    }

    private WindowRect Clip => _clips[_clipDepth];

    private void DrawNode(Node node, float alpha)
    {
        if (!node.Active)
            return;
        if (node is CanvasGroup group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
            if (alpha <= 0.002f)
                return;
        }

        RectF rect = node.Rect;
        WindowRect screen = _t.ToWindow(rect);
        // Text may spill out of its box, so labels are culled line by line instead.
        bool visible = node is Label || screen.Overlaps(Clip);
        if (visible)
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
                    return;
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

        if (visible && node is ScrollView scroll)
            DrawScrollbar(scroll, screen, alpha);
        if (visible && ReferenceEquals(node, _ring))
            DrawFocusRing(node, screen, alpha);
    }

    private bool PushClip(WindowRect area)
    {
        WindowRect clip = Clip.Intersect(area.Snapped());
        if (clip.IsEmpty || _clipDepth + 1 >= MaxClipDepth)
            return false;
        _clips[++_clipDepth] = clip;
        Scissor(clip);
        return true;
    }

    private void PopClip()
    {
        _clipDepth--;
        if (_clipDepth == 0)
        {
            Raylib.EndScissorMode();
            ScissorChanges++;
        }
        else
            Scissor(Clip);
    }

    private void Scissor(WindowRect r)
    {
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        ScissorChanges++;
    }

    private static RColor ToRaylib(PColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * alpha * 255f + 0.5f, 0, 255));

    private static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha + 0.5f, 0, 255));
}
