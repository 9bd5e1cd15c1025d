namespace Cordon.Platform.Ui;

/// <summary>
/// A button: pressed when the pointer goes down and comes up on it while it is usable.
/// Its look (normal, hover, pressed, disabled) is the host's business; it reads <see cref="Hovered"/>,
/// <see cref="Pressed"/> and <see cref="IsUsable"/>.
/// </summary>
public sealed class Button : Node
{
    private bool _interactable = true;

    public Button(string name) : base(name) => Filter = PointerFilter.Stop;

    /// <summary>A usable button runs its actions; an unusable one takes the pointer and does nothing.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                Pressed = false;
        }
    }

    /// <summary>Usable, shown, and not inside a group whose input is off: a press would run the actions.</summary>
    public bool IsUsable => _interactable && InputEnabledInHierarchy;

    public ActionList OnClick { get; } = new();

    public bool Hovered { get; private set; }

    public bool Pressed { get; private set; }

    /// <summary>The button's face colour; null lets the host's theme choose.</summary>
    public Color? Color { get; set; }

    /// <summary>An icon or picture drawn on the button.</summary>
    public string? Picture { get; set; }

    public float CornerRadius { get; set; } = 6;

    /// <summary>Runs the actions as a press would, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            OnClick.Invoke();
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        Pressed = IsUsable;
        return true;
    }

    public override void OnPointerUp(PointerEvent e, bool inside)
    {
        bool wasPressed = Pressed;
        Pressed = false;
        if (wasPressed && inside)
            Click();
    }

    public override void OnHover(bool hovered) => Hovered = hovered;

    protected internal override bool WantsHover => true;
}
