namespace Cordon.Platform.Ui;

/// <summary>An on/off switch; <see cref="ValueChanged"/> is raised only when the value really changes.</summary>
public sealed class Toggle : Node
{
    private bool _isOn;

    public Toggle(string name, bool isOn = false) : base(name)
    {
        _isOn = isOn;
        Filter = PointerFilter.Stop;
    }

    public bool Interactable { get; set; } = true;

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

    public bool Hovered { get; private set; }

    public override bool OnPointerDown(PointerEvent e) => true;

    public override void OnPointerUp(PointerEvent e, bool inside)
    {
        if (inside && Interactable && ActiveInHierarchy)
            IsOn = !IsOn;
    }

    public override void OnHover(bool hovered) => Hovered = hovered;
}
