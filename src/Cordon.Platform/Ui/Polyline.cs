namespace Cordon.Platform.Ui;

/// <summary>
/// A line through points given inside the node's rectangle as fractions: x from 0 (left edge) to 1 (right edge),
/// y from 0 (bottom edge) to 1 (top edge), so a chart's values map onto it without knowing its size.
/// <see cref="Revision"/> changes with the points, so a renderer can keep what it worked out from them.
/// </summary>
public sealed class Polyline : Node
{
    private Vec2[] _points = [];

    public Polyline(string name) : base(name)
    {
    }

    public IReadOnlyList<Vec2> Points => _points;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width of the line, in canvas pixels.</summary>
    public float Thickness { get; set; } = 2;

    public int Revision { get; private set; }

    /// <summary>Replaces the points; values outside 0 to 1 are drawn clamped to the rectangle.</summary>
    public void SetPoints(IReadOnlyList<Vec2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var copy = new Vec2[points.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = new Vec2(Math.Clamp(points[i].X, 0, 1), Math.Clamp(points[i].Y, 0, 1));
        _points = copy;
        Revision++;
    }
}
