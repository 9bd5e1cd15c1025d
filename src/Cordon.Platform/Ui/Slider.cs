namespace Cordon.Platform.Ui;

/// <summary>A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>, optionally whole numbers only.</summary>
public sealed class Slider : Node
{
    private float _value;

    public Slider(string name) : base(name) => Filter = PointerFilter.Stop;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (WholeNumbers)
                v = MathF.Round(v, MidpointRounding.ToEven);
            if (v == _value)
                return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Where the handle stands, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    public void SetValueWithoutNotify(float value)
    {
        float v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        _value = WholeNumbers ? MathF.Round(v, MidpointRounding.ToEven) : v;
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        SetFromPointer(e.Position);
        return true;
    }

    public override void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vec2 p)
    {
        if (!Interactable)
            return;
        RectF r = Rect;
        float t = r.Width > 0 ? Math.Clamp((p.X - r.X) / r.Width, 0, 1) : 0;
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
