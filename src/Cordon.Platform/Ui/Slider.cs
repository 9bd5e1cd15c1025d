/*
 * Turns a horizontal pointer position into a number within a range and reports changes. Presses
 * and drags from UiRoot go through SetFromPointer to the Value setter, which applies Constrain and
 * raises ValueChanged only if the stored number differs. The range and whole-number setters
 * reassign Value, so the stored number is constrained again.
 */
namespace Cordon.Platform.Ui;

/// <summary>
/// A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>, optionally whole numbers only
/// (rounded to the nearest, halves to even). Changing the range or the whole-number mode puts the value back in
/// line, raising <see cref="ValueChanged"/> if that moves it.
/// </summary>
public sealed class Slider : Node
{
    private float _value;
    private float _min;
    private float _max = 1;
    private bool _wholeNumbers;

    public Slider(string name) : base(name) => Filter = PointerFilter.Stop;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // A minimum above the maximum pins the value to the minimum: with a maximum of 1,
            // setting 5 gives 5.
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsUsable => Interactable && InputEnabledInHierarchy;

    public bool Hovered { get; private set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value)
                return;
            // Stored before the event, so a handler reading Value sees the new number.
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Where the handle stands, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = _min + Math.Clamp(value, 0, 1) * (_max - _min);
    }

    public void SetValueWithoutNotify(float value) => _value = Constrain(value);

    public override bool OnPointerDown(PointerEvent e)
    {
        SetFromPointer(e.Position);
        return true;
    }

    public override void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    public override void OnHover(bool hovered) => Hovered = hovered;

    protected internal override bool WantsHover => true;

    /// <summary>
    /// UiRoot then skips its drag threshold and does not hand the drag to an enclosing ScrollView.
    /// </summary>
    protected internal override bool DragsAtOnce => true;

    private float Constrain(float value)
    {
        // Math.Clamp throws if its upper bound is below its lower one.
        float hi = Math.Max(_min, _max);
        float v = float.IsNaN(value) ? _min : Math.Clamp(value, _min, hi);
        // Rounding can leave the range, so the result is clamped to whole bounds: from 0.5 to 2.5,
        // 0.5 rounds to 0 and becomes 1.
        if (_wholeNumbers)
            v = Math.Clamp(MathF.Round(v, MidpointRounding.ToEven), MathF.Ceiling(_min), MathF.Max(MathF.Ceiling(_min), MathF.Floor(hi)));
        return v;
    }

    private void SetFromPointer(Vec2 p)
    {
        if (!IsUsable)
            return;
        RectF r = Rect;
        float t = r.Width > 0 ? Math.Clamp((p.X - r.X) / r.Width, 0, 1) : 0;
        Value = _min + t * (_max - _min);
    }
}
