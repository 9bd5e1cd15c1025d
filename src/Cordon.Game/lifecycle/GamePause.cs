using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// The player's pause. Paused, no time passes for any timer of the game (the days, the epidemic, measures, units,
/// research, the autosave), exactly as in the background: the scheduler holds its clock, which is also the game
/// clock's. A light veil over the screen says so in the player's language, while whatever panel is open stays
/// readable beneath it; nothing is saved or reloaded by pausing. Space pauses when no control has the keyboard ring
/// (Space presses a ringed control, as everywhere), and Space, Enter or Escape resume; so do the top bar's pause
/// button and the veil's resume button.
/// </summary>
public sealed class GamePause
{
    private static readonly Color VeilColor = new(0.02f, 0.04f, 0.08f, 0.38f);

    private readonly Scheduler _scheduler;
    private readonly MainSceneLanguageSystem _language;
    private readonly Image _veil;
    private readonly Label _title;
    private readonly Label _hint;
    private readonly Label _resumeTxt;

    /// <param name="topBar">The top bar, whose status area gets the pause button.</param>
    /// <param name="veilParent">The node the veil covers the screen in, above the panels and dialogs.</param>
    public GamePause(Scheduler scheduler, MainSceneLanguageSystem language, Node topBar, Node veilParent, UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(topBar);
        ArgumentNullException.ThrowIfNull(veilParent);
        ArgumentNullException.ThrowIfNull(ui);
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _language = language ?? throw new ArgumentNullException(nameof(language));
        PauseButton = topBar.Add(new Button("PauseButton") { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        PauseButton.At(676, (MainScreenTheme.TopBarHeight - MainScreenTheme.BarButtonSize) / 2, MainScreenTheme.BarButtonSize, MainScreenTheme.BarButtonSize);
        PauseButton.Add(new Image("BarLeft") { Color = MainScreenTheme.Text, CornerRadius = 2 }).At(15, 13, 6, 22);
        PauseButton.Add(new Image("BarRight") { Color = MainScreenTheme.Text, CornerRadius = 2 }).At(27, 13, 6, 22);
        PauseButton.OnClick.Add(Toggle);

        _veil = veilParent.Add(new Image("PauseVeil") { Color = VeilColor, BlocksPointer = true });
        _veil.Stretch();
        _veil.Keys = new KeyLayer { Escape = Resume };
        var band = _veil.Add(new Image("Band") { Color = MainScreenTheme.Bar.WithAlpha(0.94f) });
        band.At(0, 0, Canvas.Width, MainScreenTheme.TopBarHeight);
        _title = band.Add(new Label("PausedTxt") { FontSize = MainScreenTheme.TitleSize + 4, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Left, ShrinkToFit = true });
        _title.At(384, 8, 300, 48);
        _hint = band.Add(new Label("HintTxt") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Align = TextAlign.Left, ShrinkToFit = true });
        _hint.At(690, 12, 330, 40);
        var resume = band.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        resume.At(Canvas.Width - 16 - 220, 8, 220, 48);
        _resumeTxt = resume.Add(new Label("Caption") { FontSize = MainScreenTheme.HeadingSize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        _resumeTxt.Stretch(10, 0, 10, 0);
        resume.OnClick.Add(Resume);
        _veil.Active = false;
        ui.Keyboard.SpaceWithoutRing = Toggle;
    }

    public bool IsPaused { get; private set; }

    /// <summary>The top bar's pause button.</summary>
    public Button PauseButton { get; }

    public Node Veil => _veil;

    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        _scheduler.TimeHeld = true;
        string[] texts = _language.MainSceneText.pausing;
        _title.Text = texts[0];
        _resumeTxt.Text = texts[1];
        _hint.Text = texts[2];
        _veil.Active = true;
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        _scheduler.TimeHeld = false;
        _veil.Active = false;
    }

    public void Toggle()
    {
        if (IsPaused)
            Resume();
        else
            Pause();
    }

    /// <summary>The scene is discarded: the clock is let go, so the next scene's time runs (it may pause again itself).</summary>
    public void Release() => _scheduler.TimeHeld = false;
}
