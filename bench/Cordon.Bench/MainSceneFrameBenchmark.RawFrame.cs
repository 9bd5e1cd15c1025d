using System.Numerics;
using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Platform.Ui;
using Raylib_cs;
using Image = Cordon.Platform.Ui.Image;
using PColor = Cordon.Platform.Ui.Color;
using RColor = Raylib_cs.Color;

namespace Cordon.Bench;

/// <summary>
/// The main scene's frame as plain Raylib calls worked out once: the map's triangles already placed and cut to
/// their fills, the coastlines as line strips, every box as a rounded rectangle, every icon as a circle, every
/// label as one DrawTextEx, and the scissor of each scrolling list. Drawing it is the cost of the same primitives
/// without any of the renderer's own work.
/// </summary>
internal sealed class RawFrame
{
    private readonly List<(Vector2 A, Vector2 B, Vector2 C, RColor Color)> _triangles = [];
    private readonly List<(Vector2[] Points, RColor Color)> _lines = [];
    private readonly List<(Rectangle Rect, float Roundness, RColor Color)> _boxes = [];
    private readonly List<(Vector2 Centre, float Radius, RColor Color)> _icons = [];
    private readonly List<(Font Font, string Text, Vector2 At, float Size, RColor Color)> _texts = [];
    private readonly List<(int Kind, int Index)> _order = [];
    private readonly List<Rectangle> _scissors = [];

    public int Triangles => _triangles.Count;

    public int LinePoints => _lines.Sum(l => l.Points.Length);

    public int Boxes => _boxes.Count;

    public int Texts => _texts.Count;

    public static RawFrame Collect(UiRoot ui, RenderKit kit, CanvasTransform t)
    {
        var frame = new RawFrame();
        frame._boxes.Add((t.CanvasArea.ToRaylib(), 0, kit.Renderer.Theme.Canvas));
        frame._order.Add((2, 0));
        frame.Walk(ui.Root, 1, kit, t);
        return frame;
    }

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
                case 3:
                    var icon = _icons[i];
                    Raylib.DrawCircleV(icon.Centre, icon.Radius, icon.Color);
                    break;
                case 4:
                    var text = _texts[i];
                    Raylib.DrawTextEx(text.Font, text.Text, text.At, text.Size, 0, text.Color);
                    break;
                case 5:
                    Rectangle s = _scissors[i];
                    Raylib.BeginScissorMode((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
                    break;
                default:
                    Raylib.EndScissorMode();
                    break;
            }
        }
    }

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
                float size = label.FontSize * t.Scale;
                _order.Add((4, _texts.Count));
                _texts.Add((kit.Fonts.Get(label.Bold, size), label.Text, new Vector2(screen.X, screen.Y), size, Rgba(label.Color, alpha)));
                break;
            case Image image:
                AddImage(image, screen, alpha, kit, t);
                break;
            case Button button:
                AddBox(screen, button.CornerRadius * t.Scale, Rgba(button.Color ?? kit.Renderer.Theme.ButtonFace, alpha));
                if (button.Picture != null)
                    AddIcon(screen, kit.Renderer.Theme.Knob);
                break;
        }
        bool clip = node.ClipChildren;
        if (clip)
        {
            _order.Add((5, _scissors.Count));
            _scissors.Add(screen.ToRaylib());
        }
        foreach (Node child in node.Children)
            Walk(child, alpha, kit, t);
        if (clip)
            _order.Add((6, 0));
    }

    private void AddImage(Image image, WindowRect screen, float alpha, RenderKit kit, CanvasTransform t)
    {
        RColor color = Rgba(image.Color, alpha);
        if (color.A == 0)
            return;
        if (image.Picture == null)
        {
            AddBox(Shapes.Cut(screen, image.FillAmount, image.FillDirection), image.CornerRadius * t.Scale, color);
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
                    _lines.Add(([.. ring.Select(p => origin + p * t.Scale)], color));
                }
                break;
            default:
                AddIcon(screen, color);
                break;
        }
    }

    private void AddTriangles(MapAreaPicture area, Image image, Vector2 origin, float scale, RColor color)
    {
        float amount = image.FillDirection == FillDirection.None ? 1 : image.FillAmount;
        if (amount <= 0)
            return;
        RectF box = image.Rect;
        (float cut, bool alongX, bool keepGreater) = MapFillClipper.CutOf(image.FillDirection, amount, box.Width, box.Height);
        ReadOnlySpan<Vector2> t = area.Triangles;
        Span<Vector2> piece = stackalloc Vector2[6];
        for (int i = 0; i < t.Length; i += 3)
        {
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

    private void AddBox(WindowRect r, float radius, RColor color)
    {
        if (r.IsEmpty)
            return;
        float roundness = Math.Clamp(radius * 2 / MathF.Min(r.Width, r.Height), 0, 1);
        _order.Add((2, _boxes.Count));
        _boxes.Add((r.ToRaylib(), roundness, color));
    }

    private void AddIcon(WindowRect r, RColor color)
    {
        _order.Add((3, _icons.Count));
        _icons.Add((new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), MathF.Min(r.Width, r.Height) * 0.31f, color));
    }

    private static RColor Rgba(PColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.A * alpha * 255 + 0.5f, 0, 255));
}
