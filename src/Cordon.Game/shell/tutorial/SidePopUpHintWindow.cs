using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// One of the tutorial's four hint windows, each in a corner of the screen (1 left up, 2 left down, 3 right up,
/// 4 right down): the hint's text, the end button that ends the tutorial after a question, and the next button
/// whose action each step of the script sets. In the tutorial a window stays until the script closes it.
/// </summary>
public sealed class SidePopUpHintWindow
{
    public const float Width = 372;
    public const float Height = 164;
    private const float Margin = 16;
    private const float ButtonHeight = 38;

    private readonly CanvasGroup _canvasGroupComponent;
    private readonly Label _text;
    private readonly Button _endHintsButton;
    private readonly Label _endButtonText;
    private readonly Button _nextHintButton;
    private readonly WindowAppearanceEffect _effect;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Action _endingHints;
    private bool _gottaCloseMyself = true;

    public SidePopUpHintWindow(Node parent, int corner, Scheduler scheduler, FadeTimings timings, MainSceneLanguageSystem languageSystem,
        Action endingHints)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (corner is < 1 or > 4)
            throw new ArgumentOutOfRangeException(nameof(corner), corner, "a hint window sits in one of four corners");
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _endingHints = endingHints ?? throw new ArgumentNullException(nameof(endingHints));
        Corner = corner;
        _canvasGroupComponent = parent.Add(new CanvasGroup($"SidePopUpHintWindow{corner}") { BlocksRaycasts = true });
        bool left = corner is 1 or 2, up = corner is 1 or 3;
        _canvasGroupComponent.At(
            left ? Margin : Canvas.Width - Margin - Width,
            up ? MainScreenTheme.TopBarHeight + Margin : Canvas.Height - Margin - Height,
            Width, Height);
        Node w = _canvasGroupComponent;
        w.Add(new Image("Edge") { Color = MainScreenTheme.Coins, CornerRadius = MainScreenTheme.PanelRadius + 2 }).At(-2, -2, Width + 4, Height + 4);
        w.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch();
        _text = w.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Wrap = true, ShrinkToFit = true, Align = TextAlign.Left,
        });
        _text.At(14, 10, Width - 28, Height - ButtonHeight - 28);

        _endHintsButton = w.Add(new Button("EndHintsButton") { Color = MainScreenTheme.CloseFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _endHintsButton.At(12, Height - ButtonHeight - 10, 170, ButtonHeight);
        _endButtonText = _endHintsButton.Add(new Label("EndButtonText")
        {
            FontSize = MainScreenTheme.SmallSize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center, ShrinkToFit = true,
        });
        _endButtonText.Stretch(8, 0, 8, 0);

        // Named as a dialog's OK, so that Enter presses it while it is shown.
        _nextHintButton = w.Add(new Button(KeyLayer.OkButtonName)
        {
            Color = MainScreenTheme.ActionFace, Picture = "arrow-right", CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _nextHintButton.At(Width - 12 - 64, Height - ButtonHeight - 10, 64, ButtonHeight);
        _effect = new WindowAppearanceEffect(scheduler, _canvasGroupComponent, timings);
        _canvasGroupComponent.Active = false;
    }

    /// <summary>1 left up, 2 left down, 3 right up, 4 right down.</summary>
    public int Corner { get; }

    public Node Node => _canvasGroupComponent;

    public Button NextHintButton => _nextHintButton;

    public Button EndHintsButton => _endHintsButton;

    public bool IsShown => _canvasGroupComponent.Active;

    public string Text => _text.Text;

    public bool GottaCloseMyself => _gottaCloseMyself;

    /// <summary>At the start of the tutorial: transparent, the end button ends it after a question, hidden.</summary>
    public void LoadAtStartPopUpHintWindow()
    {
        _canvasGroupComponent.Alpha = 0;
        _endHintsButton.OnClick.Clear();
        _endHintsButton.OnClick.Add(_endingHints);
        _endButtonText.Text = _languageSystem.MainSceneText.popUpWindow[5];
        _canvasGroupComponent.Active = false;
    }

    /// <summary>Shows <paramref name="text"/> with a fade-in; the window fades out by itself only when <paramref name="gottaCloseMyself"/>.</summary>
    public void ShowMessage(string text, bool gottaCloseMyself)
    {
        _gottaCloseMyself = gottaCloseMyself;
        _text.Text = text;
        if (gottaCloseMyself)
            _effect.StartSlowWindowAppearanceCloseMyself();
        else
            _effect.StartSlowWindowAppearanceClosesForcibly();
    }

    /// <summary>Replaces the text of the shown window, without a new fade.</summary>
    public void SetText(string text) => _text.Text = text;

    /// <summary>The next button runs <paramref name="action"/> from now on.</summary>
    public void SetNext(Action action)
    {
        _nextHintButton.OnClick.Clear();
        _nextHintButton.OnClick.Add(action);
    }

    /// <summary>Stops the fades and hides the window at once.</summary>
    public void ClosePanel() => _effect.CloseWindow();

    public void DiactivatePanel() => _canvasGroupComponent.Active = false;
}
