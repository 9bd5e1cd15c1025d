using System.Numerics;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Desktop.Map;

/// <summary>
/// Land of the map drawn from triangles cut once at load, in coordinates relative to the image's box. A partial
/// fill cuts each triangle by the fill line on the CPU (no scissor, so no batch flush); nothing is allocated.
/// </summary>
public sealed class MapAreaPicture : IPicture
{
    private readonly Vector2[] _triangles;
    private readonly float _width;
    private readonly float _height;

    /// <param name="triangles">Counter-clockwise triangles, three vertices each, relative to the box's top-left corner.</param>
    /// <param name="width">Width of the box on the canvas.</param>
    /// <param name="height">Height of the box on the canvas.</param>
    public MapAreaPicture(Vector2[] triangles, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("triangles come in threes of vertices", nameof(triangles));
        _triangles = triangles;
        _width = width;
        _height = height;
    }

    public int TriangleCount => _triangles.Length / 3;

    public ReadOnlySpan<Vector2> Triangles => _triangles;

    public void Draw(in PictureContext context)
    {
        if (context.Color.A == 0)
            return;
        float amount = context.FillDirection == FillDirection.None ? 1 : context.FillAmount;
        if (amount <= 0)
            return;
        float scale = context.Scale;
        var origin = new Vector2(context.Bounds.X, context.Bounds.Y);
        Raylib_cs.Color color = context.Color;
        Vector2[] t = _triangles;
        // One run of plain triangles (three vertices each, where DrawTriangle sends a quad of four), so the whole
        // map's land joins into a few long draw calls.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (amount >= 1)
        {
            for (int i = 0; i < t.Length; i++)
            {
                Vector2 p = origin + t[i] * scale;
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            return;
        }

        (float cut, bool alongX, bool keepGreater) = MapFillClipper.CutOf(context.FillDirection, amount, _width, _height);
        Span<Vector2> piece = stackalloc Vector2[6];
        for (int i = 0; i < t.Length; i += 3)
        {
            int n = MapFillClipper.Clip(t[i], t[i + 1], t[i + 2], cut, alongX, keepGreater, piece);
            for (int j = 0; j < n; j++)
            {
                Vector2 p = origin + piece[j] * scale;
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
