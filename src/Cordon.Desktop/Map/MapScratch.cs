using System.Numerics;

namespace Cordon.Desktop.Map;

/// <summary>One buffer the map's pictures place their points in before drawing, sized for the longest ring at load.</summary>
public sealed class MapScratch
{
    public Vector2[] Buffer { get; private set; } = new Vector2[64];

    public void EnsureCapacity(int points)
    {
        if (Buffer.Length < points)
            Buffer = new Vector2[Math.Max(points, Buffer.Length * 2)];
    }
}
