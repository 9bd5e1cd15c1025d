using System.Numerics;
using Cordon.Desktop.Rendering.Pictures;
using Raylib_cs;

namespace Cordon.Desktop.Map;

/// <summary>Coastlines and borders: the rings of the land as one-pixel line strips, placed in the image's box.</summary>
public sealed class MapEdgePicture : IPicture
{
    private readonly Vector2[][] _rings;
    private readonly MapScratch _scratch;

    /// <param name="rings">Closed rings (the first point repeated at the end), relative to the box's top-left corner.</param>
    public MapEdgePicture(Vector2[][] rings, MapScratch scratch)
    {
        _rings = rings;
        _scratch = scratch;
        foreach (var ring in rings)
            scratch.EnsureCapacity(ring.Length);
    }

    /// <summary>The closed rings, relative to the box's top-left corner.</summary>
    public IReadOnlyList<Vector2[]> Rings => _rings;

    public unsafe void Draw(in PictureContext context)
    {
        if (context.Color.A == 0)
            return;
        float scale = context.Scale;
        var origin = new Vector2(context.Bounds.X, context.Bounds.Y);
        Vector2[] buffer = _scratch.Buffer;
        foreach (Vector2[] ring in _rings)
        {
            for (int i = 0; i < ring.Length; i++)
                buffer[i] = origin + ring[i] * scale;
            fixed (Vector2* p = buffer)
                Raylib.DrawLineStrip(p, ring.Length, context.Color);
        }
    }
}
