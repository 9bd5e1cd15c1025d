namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>
/// Places rectangles in a square of pixels row by row: each shelf is as tall as the first rectangle put on it,
/// and a rectangle goes on the first shelf it fits (no taller than a third more than it needs), or starts a new one.
/// A gap of one pixel keeps neighbours apart.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private const int Gap = 1;
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>How far down the shelves reach.</summary>
    public int UsedHeight => _top;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height)
            return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var (sy, sh, used) = _shelves[i];
            if (h <= sh && sh <= h + h / 3 + 2 && used + w <= Width)
            {
                x = used;
                y = sy;
                _shelves[i] = (sy, sh, used + w + Gap);
                return true;
            }
        }
        if (_top + h > Height)
            return false;
        _shelves.Add((_top, h, w + Gap));
        x = 0;
        y = _top;
        _top += h + Gap;
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }
}
