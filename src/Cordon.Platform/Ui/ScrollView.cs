namespace Cordon.Platform.Ui;

/// <summary>
/// A clipped viewport over a taller <see cref="Content"/> node that scrolls vertically with the wheel and by
/// dragging (also a drag that begins on one of its rows). <see cref="NormalizedPosition"/> is 1 at the top and 0
/// at the bottom; a list that fits its viewport stays at the top and reads 1.
/// </summary>
public sealed class ScrollView : Node
{
    private float _scroll;
    private float _contentHeight;

    public ScrollView(string name) : base(name)
    {
        Filter = PointerFilter.Pass;
        ClipChildren = true;
        Content = Add(new Node("Content"));
        Content.AnchorMin = Vec2.Zero;
        Content.AnchorMax = new Vec2(1, 0);
        PlaceContent();
    }

    /// <summary>The node the rows go into: as wide as the viewport, <see cref="ContentHeight"/> tall, placed from the top.</summary>
    public Node Content { get; }

    public float ContentHeight
    {
        get => _contentHeight;
        set
        {
            _contentHeight = Math.Max(0, value);
            Scroll = _scroll;
            PlaceContent();
        }
    }

    /// <summary>Canvas pixels one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 40;

    public float MaxScroll => Math.Max(0, _contentHeight - Rect.Height);

    /// <summary>The share of the content the viewport shows, 0 to 1 (for a scroll bar's handle).</summary>
    public float VisibleFraction => _contentHeight > 0 ? Math.Min(1, Rect.Height / _contentHeight) : 1;

    /// <summary>Raised with the new normalised position when the list moves.</summary>
    public event Action<float>? PositionChanged;

    /// <summary>Pixels scrolled from the top, 0 to <see cref="MaxScroll"/>.</summary>
    public float Scroll
    {
        get => Math.Min(_scroll, MaxScroll);
        set
        {
            float s = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxScroll);
            if (s == _scroll)
                return;
            _scroll = s;
            PlaceContent();
            PositionChanged?.Invoke(NormalizedPosition);
        }
    }

    public float NormalizedPosition
    {
        get => MaxScroll > 0 ? Math.Clamp(1 - _scroll / MaxScroll, 0, 1) : 1;
        set => Scroll = (1 - Math.Clamp(float.IsNaN(value) ? 1 : value, 0, 1)) * MaxScroll;
    }

    /// <summary>Sets <see cref="ContentHeight"/> to the lowest bottom edge of the active rows (relative to the content's top) plus <paramref name="bottomPadding"/>.</summary>
    public void FitContentToChildren(float bottomPadding = 0)
    {
        float top = Content.Rect.Y;
        float bottom = 0;
        foreach (var row in Content.Children)
            if (row.Active)
                bottom = Math.Max(bottom, row.Rect.Bottom - top);
        ContentHeight = bottom + bottomPadding;
    }

    /// <summary>Stacks the active rows from the top, each keeping its height and its horizontal placement, and fits the content to them.</summary>
    public void StackRows(float spacing = 0, float padding = 0)
    {
        float y = padding;
        int rows = 0;
        foreach (var row in Content.Children)
        {
            if (!row.Active)
                continue;
            float h = row.Rect.Height;
            row.AnchorMin = new Vec2(row.AnchorMin.X, 0);
            row.AnchorMax = new Vec2(row.AnchorMax.X, 0);
            row.OffsetMin = new Vec2(row.OffsetMin.X, y);
            row.OffsetMax = new Vec2(row.OffsetMax.X, y + h);
            y += h + spacing;
            rows++;
        }
        ContentHeight = rows == 0 ? 0 : y - spacing + padding;
    }

    public override bool OnPointerDown(PointerEvent e) => true;

    public override void OnDrag(PointerEvent e) => Scroll -= e.Delta.Y;

    public override bool OnWheel(PointerEvent e)
    {
        if (MaxScroll <= 0)
            return false;
        Scroll -= e.Wheel * WheelStep;
        return true;
    }

    protected internal override bool CapturesChildDrags => true;

    private void PlaceContent()
    {
        Content.OffsetMin = new Vec2(0, -_scroll);
        Content.OffsetMax = new Vec2(0, _contentHeight - _scroll);
    }
}
