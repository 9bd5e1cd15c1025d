using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The foot of a description box opened by a tile that does something on a second press: a line saying so and a
/// button that does the same. The button is usable only while the second press would do something; a press checks
/// again first, since the game moves on while the box is open.
/// </summary>
public sealed class DescriptionAction
{
    public const float ButtonWidth = 132;
    public const float ButtonHeight = 36;

    private readonly Label _hint;
    private readonly Button _button;
    private readonly Label _caption;
    private Func<bool>? _usable;
    private Action? _run;

    /// <param name="box">The description box the hint and the button belong to.</param>
    /// <param name="hint">The hint's place in the box.</param>
    /// <param name="button">The top left corner of the button in the box.</param>
    public DescriptionAction(Node box, RectF hint, Vec2 button)
    {
        ArgumentNullException.ThrowIfNull(box);
        _hint = box.Add(new Label("ActionHint") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Accent, Wrap = true, ShrinkToFit = true });
        _hint.At(hint.X, hint.Y, hint.Width, hint.Height);
        _button = box.Add(new Button("ActionButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _button.At(button.X, button.Y, ButtonWidth, ButtonHeight);
        _caption = _button.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.BodySize, Bold = true, Align = TextAlign.Center, Color = MainScreenTheme.Text, ShrinkToFit = true,
        });
        _caption.Stretch(8, 0, 8, 0);
        _button.OnClick.Add(Press);
        Withdraw();
    }

    /// <summary>The button is showing.</summary>
    public bool IsOffered => _button.Active;

    /// <summary>The button would do something if pressed now.</summary>
    public bool IsUsable => _button.Active && _button.Interactable;

    public string Hint => _hint.Text;

    public string Caption => _caption.Text;

    /// <summary>Shows <paramref name="hint"/> and a button captioned <paramref name="caption"/> that runs <paramref name="run"/> while <paramref name="usable"/> holds.</summary>
    public void Offer(string hint, string caption, Func<bool> usable, Action run)
    {
        _hint.Text = hint ?? throw new ArgumentNullException(nameof(hint));
        _caption.Text = caption ?? throw new ArgumentNullException(nameof(caption));
        _usable = usable ?? throw new ArgumentNullException(nameof(usable));
        _run = run ?? throw new ArgumentNullException(nameof(run));
        _hint.Active = _button.Active = true;
        Refresh();
    }

    /// <summary>The box describes something a second press does nothing to: no hint, no button.</summary>
    public void Withdraw()
    {
        _usable = null;
        _run = null;
        _hint.Active = _button.Active = false;
    }

    /// <summary>Looks again at whether the button would do something; the hint shows only while it would.</summary>
    public void Refresh()
    {
        _button.Interactable = _usable?.Invoke() ?? false;
        _hint.Active = _button.Active && _button.Interactable;
    }

    private void Press()
    {
        Refresh();
        if (_button.Interactable)
            _run!();
    }
}
