/*
 * Turns a live UI tree into a fixed display list that can be drawn again without touching the
 * tree. Collect adds the canvas background and then walks the nodes depth first, and each step
 * appends its data to a typed list and a (kind, index) entry to one shared order list. Draw goes
 * through that order list, so what was collected later lands on top, as in the walk. Shapes and
 * icons reach the list through a recorder that exists only during Collect. Later changes to the UI
 * don't show in a collected frame, and its fonts and textures must still be loaded when Draw runs.
 */
using System.Numerics;
using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Desktop.Rendering.Text;
using Cordon.Platform.Ui;
using Raylib_cs;
using Image = Cordon.Platform.Ui.Image;
using PColor = Cordon.Platform.Ui.Color;
using RColor = Raylib_cs.Color;

namespace Cordon.Bench;

/// <summary>
/// The main scene's frame as plain Raylib calls worked out once: the map's triangles already placed and cut to
/// their fills, the coastlines as line strips, every label as one DrawTextEx, the scissor of each scrolling list,
/// and every box, switch, scrollbar and icon as the very vertices the game's shapes and icons submit (fringes and
/// every stroke of an icon included), caught once and handed to Rlgl vertex by vertex. Drawing it is the cost of
/// the same primitives without any of the renderer's own work.
/// </summary>
internal sealed class RawFrame
{
    private readonly List<RecordedDraw> _recorded = [];
    private readonly Shapes _shapes = new();
    /// <summary>
    /// Set only while Collect runs; Record needs it, so nothing can be recorded once the frame is
    /// finished.
    /// </summary>
    private PrimitiveRecorder _recorder = null!;
    private readonly List<(Vector2 A, Vector2 B, Vector2 C, RColor Color)> _triangles = [];
    private readonly List<(Vector2[] Points, RColor Color)> _lines = [];
    /// <summary>
    /// Holds just the canvas background that Collect adds; the interface's own boxes are recorded
    /// as vertices in _recorded.
    /// </summary>
    private readonly List<(Rectangle Rect, float Roundness, RColor Color)> _boxes = [];
    private readonly List<(FontAtlas Atlas, string Text, Vector2 At, float Size, RColor Color)> _texts = [];
    /// <summary>
    /// The drawing order. Kind says which list Index points into: 0 triangles, 1 line strips, 2
    /// boxes, 4 texts, 5 scissors, 7 recorded draws; 6 ends a scissor and its index is ignored.
    /// </summary>
    private readonly List<(int Kind, int Index)> _order = [];
    private readonly List<Rectangle> _scissors = [];

    public int Triangles => _triangles.Count;

    /// <summary>
    /// Counts points, not segments: an open strip of 5 points draws 4 segments.
    /// </summary>
    public int LinePoints => _lines.Sum(l => l.Points.Length);

    public int Boxes => _boxes.Count;

    /// <summary>Vertices of the boxes, switches, scrollbars and icons, as the game's shapes and icons submit them.</summary>
    public int ShapeVertices => _recorded.Sum(d => d.Vertices);

    public int Texts => _texts.Count;

    /// <summary>Works the frame out once; call it between BeginDrawing and EndDrawing (what is caught is drawn once).</summary>
    public static RawFrame Collect(UiRoot ui, RenderKit kit, CanvasTransform t)
    {
        var frame = new RawFrame();
        using var recorder = new PrimitiveRecorder();
        // The recorder is disposed when Collect returns. The draws it caught live on, because
        // their vertices were copied into managed arrays.
        frame._recorder = recorder;
        frame._boxes.Add((t.CanvasArea.ToRaylib(), 0, kit.Renderer.Theme.Canvas));
        frame._order.Add((2, 0));
        frame.Walk(ui.Root, 1, kit, t);
        frame._recorder = null!;
        return frame;
    }

    /// <summary>
    /// Call it between BeginDrawing and EndDrawing. It clears nothing itself, so the caller clears
    /// the background first.
    /// </summary>
    public unsafe void Draw()
    {
        foreach ((int kind, int i) in _order)
        {
            switch (kind)
            {
                case 0:
                    var tri = _triangles[i];
                    Raylib.DrawTriangle(tri.A, tri.B, tri.C, tri.Color);
                    break;
                case 1:
                    var line = _lines[i];
                    // Pins the managed array so the garbage collector can't move it while native
                    // code reads the points.
                    fixed (Vector2* p = line.Points)
                        Raylib.DrawLineStrip(p, line.Points.Length, line.Color);
                    break;
                case 2:
                    var box = _boxes[i];
                    if (box.Roundness > 0)
                        Raylib.DrawRectangleRounded(box.Rect, box.Roundness, 6, box.Color);
                    else
                        Raylib.DrawRectangleRec(box.Rect, box.Color);
                    break;
                case 4:
                    var text = _texts[i];
                    Raylib.DrawTextEx(text.Atlas.Font, text.Text, text.At, text.Size, 0, text.Color);
                    break;
                case 5:
                    Rectangle s = _scissors[i];
                    Raylib.BeginScissorMode((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
                    break;
                case 6:
                    Raylib.EndScissorMode();
                    break;
                default:
                    _recorded[i].Replay();
                    break;
            }
        }
    }

    /// <summary>
    /// Adds a node, then its children, then its scrollbar, so children cover their parent and the
    /// bar covers the content. Alpha is the product of the groups above: a group of 0.5 inside
    /// another of 0.5 gives 0.25. An inactive or almost invisible node drops its whole subtree.
    /// </summary>
    private void Walk(Node node, float alpha, RenderKit kit, CanvasTransform t)
    {
        if (!node.Active)
            return;
        if (node is CanvasGroup g)
            alpha *= g.Alpha;
        if (alpha <= 0.002f)
            return;
        WindowRect screen = t.ToWindow(node.Rect);
        switch (node)
        {
            case Label label when label.Text.Length > 0:
                // The size is in window pixels, so the atlas is asked for at the size the text is
                // drawn at.
                float size = label.FontSize * t.Scale;
                _order.Add((4, _texts.Count));
                _texts.Add((kit.Fonts.Get(label.Bold, size, label.Text), label.Text, new Vector2(screen.X, screen.Y), size, Rgba(label.Color, alpha)));
                break;
            case Image image:
                AddImage(image, screen, alpha, kit, t);
                break;
            case Button button:
                AddButton(button, screen, alpha, kit, t);
                break;
            case Toggle toggle:
                AddToggle(toggle, screen, alpha, kit.Renderer.Theme, t.Scale);
                break;
        }
        bool clip = node.ClipChildren;
        if (clip)
        {
            // Scissors are entries of their own, outside Record, because a scissor flushes the
            // batch and the recorder throws on a flush. The node's own drawing is already in the
            // list, so only its children are cut.
            _order.Add((5, _scissors.Count));
            _scissors.Add(screen.ToRaylib());
        }
        foreach (Node child in node.Children)
            Walk(child, alpha, kit, t);
        if (clip)
            _order.Add((6, 0));
        // Comes after the scissor has ended, so the list's clip doesn't apply to the bar.
        if (node is ScrollView scroll)
            AddScrollbar(scroll, screen, alpha, kit.Renderer.Theme, t.Scale);
    }

    private void AddImage(Image image, WindowRect screen, float alpha, RenderKit kit, CanvasTransform t)
    {
        RColor color = Rgba(image.Color, alpha);
        // Rgba rounds, so alpha becomes 0 once the product of both alphas is below about 0.002
        // (0.5 / 255).
        if (color.A == 0)
            return;
        if (image.Picture == null)
        {
            Record(() => _shapes.Rounded(screen, image.CornerRadius * t.Scale, color, image.FillAmount, image.FillDirection));
            return;
        }
        if (!kit.Pictures.TryGet(image.Picture, out IPicture picture))
            return;
        var origin = new Vector2(screen.X, screen.Y);
        switch (picture)
        {
            case MapAreaPicture area:
                AddTriangles(area, image, origin, t.Scale, color);
                break;
            case MapEdgePicture edge:
                foreach (Vector2[] ring in edge.Rings)
                {
                    _order.Add((1, _lines.Count));
                    // Ring points are canvas units from the image's top left corner; they are
                    // scaled and moved to window pixels here, once, so Draw has no arithmetic
                    // left.
                    _lines.Add(([.. ring.Select(p => origin + p * t.Scale)], color));
                }
                break;
            default:
                var context = new PictureContext(image, screen, color, image.FillAmount, image.FillDirection, t.Scale,
                    image.CornerRadius * t.Scale, _shapes);
                Record(() => picture.Draw(context));
                break;
        }
    }

    /// <summary>The button's face and its icon, placed as the renderer places them.</summary>
    private void AddButton(Button button, WindowRect screen, float alpha, RenderKit kit, CanvasTransform t)
    {
        RColor face = Rgba(button.Color ?? kit.Renderer.Theme.ButtonFace, alpha);
        Record(() => _shapes.Rounded(screen, button.CornerRadius * t.Scale, face));
        if (button.Picture == null || !kit.Pictures.TryGet(button.Picture, out IPicture picture))
            return;
        // The icon is a centred square of 0.62 of the shorter side: a 100 by 40 button gets a 24.8
        // square, 37.6 from the left and 7.6 from the top.
        float side = MathF.Min(screen.Width, screen.Height) * 0.62f;
        var icon = new WindowRect(screen.X + (screen.Width - side) / 2, screen.Y + (screen.Height - side) / 2, side, side);
        RColor knob = kit.Renderer.Theme.Knob;
        // This cast truncates while Rgba rounds: 255 at alpha 0.5 gives 127 here and 128 there.
        knob.A = (byte)(knob.A * alpha);
        var context = new PictureContext(button, icon, knob, 1, FillDirection.None, t.Scale, 0, _shapes);
        Record(() => picture.Draw(context));
    }

    /// <summary>A switch's track and knob, as the renderer shapes them.</summary>
    private void AddToggle(Toggle toggle, WindowRect screen, float alpha, Theme theme, float scale)
    {
        // At scale 1 a tall enough switch has a 26 high, 46.8 wide track and a knob of radius 9.88
        // (13 - 3.12), centred 13 from the left when off and 33.8 when on.
        float height = MathF.Min(screen.Height, 26 * scale);
        var track = new WindowRect(screen.X, screen.Y + (screen.Height - height) / 2, height * 1.8f, height);
        // The switch's own colour is converted with alpha 1 because the fade is multiplied in
        // below, for either colour; passing alpha here would apply it twice.
        RColor mark = toggle.Color is { } own ? Rgba(own, 1) : theme.Accent;
        RColor color = toggle.IsOn ? mark : theme.TrackOff;
        color.A = (byte)(color.A * alpha);
        float knob = height / 2 - MathF.Max(2, height * 0.12f);
        float cx = toggle.IsOn ? track.Right - height / 2 : track.X + height / 2;
        RColor knobColor = theme.Knob;
        knobColor.A = (byte)(knobColor.A * alpha);
        Record(() =>
        {
            _shapes.Rounded(track, height / 2, color);
            _shapes.Circle(new Vector2(cx, track.Y + height / 2), knob, knobColor);
        });
    }

    private void AddScrollbar(ScrollView scroll, WindowRect screen, float alpha, Theme theme, float scale)
    {
        float max = scroll.MaxScroll;
        // Content that fits needs no bar, and leaving here also keeps both divisions below from
        // dividing by zero.
        if (max <= 0 || scroll.ContentHeight <= 0)
            return;
        float width = MathF.Max(2, 4 * scale);
        // The bar takes the visible share of the content, at least 24 scaled units and at most the
        // view. ContentHeight is in canvas units, hence the scale. At scale 1, a 200 high view of
        // 800 gives 50, and scrolled half way the bar starts 75 down.
        float length = MathF.Min(MathF.Max(24 * scale, screen.Height * screen.Height / (scroll.ContentHeight * scale)), screen.Height);
        float y = screen.Y + (screen.Height - length) * Math.Clamp(scroll.Scroll / max, 0, 1);
        var bar = new WindowRect(screen.Right - width - 2 * scale, y, width, length);
        RColor color = theme.Scrollbar;
        color.A = (byte)(color.A * alpha);
        Record(() => _shapes.Rounded(bar, width / 2, color));
    }

    /// <summary>
    /// Runs the drawing at once and appends one entry per draw call caught, in order, since a
    /// single shape or icon may switch texture or mode.
    /// </summary>
    private void Record(Action draw)
    {
        foreach (RecordedDraw d in _recorder.Record(draw))
        {
            _order.Add((7, _recorded.Count));
            _recorded.Add(d);
        }
    }

    private void AddTriangles(MapAreaPicture area, Image image, Vector2 origin, float scale, RColor color)
    {
        // Without a fill direction the fill amount is ignored and the whole area is drawn.
        float amount = image.FillDirection == FillDirection.None ? 1 : image.FillAmount;
        if (amount <= 0)
            return;
        RectF box = image.Rect;
        (float cut, bool alongX, bool keepGreater) = MapFillClipper.CutOf(image.FillDirection, amount, box.Width, box.Height);
        ReadOnlySpan<Vector2> t = area.Triangles;
        // One buffer serves all triangles, with room for the two that a cut triangle can leave;
        // its contents are copied out before the next round overwrites them.
        Span<Vector2> piece = stackalloc Vector2[6];
        for (int i = 0; i < t.Length; i += 3)
        {
            // n counts vertices, not triangles. The cut is made in the picture's unscaled units,
            // so scale and origin are applied only afterwards.
            int n = amount >= 1 ? 3 : MapFillClipper.Clip(t[i], t[i + 1], t[i + 2], cut, alongX, keepGreater, piece);
            if (amount >= 1)
                t.Slice(i, 3).CopyTo(piece);
            for (int j = 0; j < n; j += 3)
            {
                _order.Add((0, _triangles.Count));
                _triangles.Add((origin + piece[j] * scale, origin + piece[j + 1] * scale, origin + piece[j + 2] * scale, color));
            }
        }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest (0.5 becomes 128), and the clamp keeps values
    /// above 1 at 255. The fade touches only the alpha channel.
    /// </summary>
    private static RColor Rgba(PColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.A * alpha * 255 + 0.5f, 0, 255));
}
