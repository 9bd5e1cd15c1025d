namespace Cordon.Platform.Ui;

/// <summary>An on/off switch; <see cref="ValueChanged"/> is raised only when the value really changes.</summary>
public sealed class Toggle : Node
{
    private bool _isOn;
    private bool _pressed;

    public Toggle(string name, bool isOn = false) : base(name)
    {
        _isOn = isOn;
        Filter = PointerFilter.Stop;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Usable, shown, and not inside a group whose input is off.</summary>
    public bool IsUsable => Interactable && InputEnabledInHierarchy;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising the event (a panel showing stored state).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    /// <summary>The colour of the switch's mark; null lets the host's theme choose.</summary>
    public Color? Color { get; set; }

    public bool Hovered { get; private set; }

    public bool Pressed => _pressed;

    /// <summary>Flips the value as a press would, if the toggle is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        _pressed = IsUsable;
        return true;
    }

    public override void OnPointerUp(PointerEvent e, bool inside)
    {
        bool wasPressed = _pressed;
        _pressed = false;
        if (wasPressed && inside)
            Click();
    }

    public override void OnHover(bool hovered) => Hovered = hovered;

    protected internal override bool WantsHover => true;
}
