using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// An invisible button laid over a control of the game while a hint waits for it. Its press goes to the script,
/// which passes it on to the control, so the control does what it does in a normal game. While the control could
/// not be pressed (it is switched off or hidden), pressing the mask does nothing.
/// </summary>
public sealed class HintMask
{
    private readonly Button _button;
    private readonly Func<RectF?> _place;
    private readonly Func<bool> _controlUsable;
    private Action? _action;

    public HintMask(Node parent, string name, Func<RectF?> place, Func<bool> controlUsable)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _controlUsable = controlUsable ?? throw new ArgumentNullException(nameof(controlUsable));
        _button = parent.Add(new Button(name) { Color = new Color(0, 0, 0, 0) });
        _button.OnClick.Add(Press);
        _button.Active = false;
    }

    /// <summary>A mask over a button or a toggle: usable while the control is.</summary>
    public static Func<bool> UsableWhile(Func<Node?> control) => () => control() switch
    {
        Button b => b.IsUsable,
        Toggle t => t.IsUsable,
        Node n => n.InputEnabledInHierarchy,
        null => false,
    };

    public Button Button => _button;

    public bool IsShown => _button.Active;

    /// <summary>Shown over its control; a press runs <paramref name="action"/>.</summary>
    public void Show(Action action)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        Follow();
        _button.Active = true;
    }

    public void Hide() => _button.Active = false;

    /// <summary>The player pressed the mask: the action runs only while the mask is shown and its control usable.</summary>
    public void Press()
    {
        if (!_button.ActiveInHierarchy || !_controlUsable() || _action is not { } action)
            return;
        action();
    }

    public void Follow()
    {
        if (_place() is { } place)
            HintPlace.Put(_button, place, 0);
    }
}
