namespace Cordon.Platform.Ui;

/// <summary>
/// A clipped viewport over a taller <see cref="Content"/> node that scrolls vertically with the wheel and by dragging.
/// <see cref="NormalizedPosition"/> is 1 at the top and 0 at the bottom.
/// </summary>
public sealed class ScrollView : Node
{
    private float _scroll;

    public ScrollView(string name) : base(name)
    {
        Filter = PointerFilter.Pass;
        ClipChildren = true;
        Content = Add(new Node("Content"));
    }

    /// <summary>The node the rows go into; its height is <see cref="ContentHeight"/>.</summary>
    public Node Content { get; }

    public float ContentHeight { get; set; }

    /// <summary>Canvas pixels one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 40;

    public float MaxScroll => Math.Max(0, ContentHeight - Rect.Height);

    /// <summary>Pixels scrolled from the top.</summary>
    public float Scroll
    {
        get => _scroll;
        set
        {
            _scroll = Math.Clamp(value, 0, MaxScroll);
            ContentOffset = new Vec2(0, -_scroll);
        }
    }

    public float NormalizedPosition
    {
        get => MaxScroll > 0 ? 1 - _scroll / MaxScroll : 1;
        set => Scroll = (1 - Math.Clamp(value, 0, 1)) * MaxScroll;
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
}
