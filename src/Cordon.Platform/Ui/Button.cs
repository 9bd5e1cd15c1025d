namespace Cordon.Platform.Ui;

/// <summary>
/// A button: pressed when the pointer goes down and comes up on it while it is usable.
/// Its look (normal, hover, pressed, disabled) is the host's business; it reads <see cref="Hovered"/> and <see cref="Pressed"/>.
/// </summary>
public sealed class Button : Node
{
    public Button(string name) : base(name) => Filter = PointerFilter.Stop;

    /// <summary>A usable button runs its actions; an unusable one takes the pointer and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public ActionList OnClick { get; } = new();

    public bool Hovered { get; private set; }

    public bool Pressed { get; private set; }

    /// <summary>The button's face colour; null lets the host's theme choose.</summary>
    public Color? Color { get; set; }

    /// <summary>An icon or picture drawn on the button.</summary>
    public string? Picture { get; set; }

    public float CornerRadius { get; set; } = 6;

    /// <summary>Runs the actions as a press would, if the button is usable and shown.</summary>
    public void Click()
    {
        if (Interactable && ActiveInHierarchy)
            OnClick.Invoke();
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        Pressed = Interactable;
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
}
