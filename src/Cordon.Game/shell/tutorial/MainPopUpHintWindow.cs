using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The welcome of an ordinary new game: one message under the top bar that fades in, stays a while, fades out and
/// closes. It lets every press through to the map beneath.
/// </summary>
public sealed class MainPopUpHintWindow : IMainPopUpHintWindow
{
    public const float Width = 560;
    public const float Height = 96;

    private readonly CanvasGroup _canvasGroupComponent;
    private readonly Label _text;
    private readonly WindowAppearanceEffect _effect;
    private readonly MainSceneLanguageSystem _languageSystem;

    public MainPopUpHintWindow(Node parent, Scheduler scheduler, FadeTimings timings, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _canvasGroupComponent = parent.Add(new CanvasGroup("MainPopUpHintWindow") { Interactable = false });
        _canvasGroupComponent.At((Canvas.Width - Width) / 2, MainScreenTheme.TopBarHeight + 16, Width, Height);
        _canvasGroupComponent.Add(new Image("Edge") { Color = MainScreenTheme.Accent, CornerRadius = MainScreenTheme.PanelRadius + 2 }).At(-2, -2, Width + 4, Height + 4);
        _canvasGroupComponent.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch();
        _text = _canvasGroupComponent.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.BodySize + 1, Color = MainScreenTheme.Text, Wrap = true, ShrinkToFit = true, Align = TextAlign.Center,
        });
        _text.Stretch(18, 10, 18, 10);
        _effect = new WindowAppearanceEffect(scheduler, _canvasGroupComponent, timings);
        _canvasGroupComponent.Active = false;
    }

    public bool IsShown => _canvasGroupComponent.Active;

    public string Text => _text.Text;

    /// <summary>An ordinary new game begins: the welcome fades in, stays, fades out and closes.</summary>
    public void StartDefaultGame()
    {
        _canvasGroupComponent.Alpha = 0;
        _text.Text = _languageSystem.MainSceneText.hintsText[0];
        _effect.StartSlowWindowAppearanceCloseMyself();
    }

    public void DiactivatePanel() => _effect.CloseWindow();
}
