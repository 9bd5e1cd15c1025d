using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The tutorial (the game study): a fixed script of steps over a fresh game. Each step writes a hint into one of
/// four side windows, frames the control it talks about and lays a mask over it, then waits for the mask or for the
/// window's next button. A mask passes its press on to the real control, so what follows is what the control does in
/// any game: a real measure is switched on and off with real boosts, real units are delivered, a real research
/// starts. Transparent backdrops take every other press. Every window's end button ends the tutorial after a
/// question, at any step.
/// </summary>
public sealed partial class Hints : IHints
{
    /// <summary>The tutorial sector's infection risk at the start, on every difficulty.</summary>
    public const float GameStudyInfectionRisk = 0.8f;

    private const string FollowCall = "FollowControls";

    private readonly HintsScene _scene;
    private readonly TutorialSettings _settings;
    private readonly CanvasGroup _layer;
    private readonly SidePopUpHintWindow[] _windows;
    private readonly List<Node> _secondHintObjectsList = [];
    private Action? _reAskAfterEndQuestion;

    public Hints(Node parent, HintsScene scene)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        _settings = scene.Settings.Tutorial;
        _layer = parent.Add(new CanvasGroup("Hints") { Keys = new KeyLayer { Escape = EndingHints } });
        _layer.Stretch();
        BuildObjects();
        _windows = new SidePopUpHintWindow[4];
        for (int corner = 1; corner <= 4; corner++)
            _windows[corner - 1] = new SidePopUpHintWindow(_layer, corner, Scheduler, _settings.Fade, scene.LanguageSystem, EndingHints);
        _layer.Active = false;
    }

    /// <summary>The step the script is at (1 to 37), or 0 before it starts.</summary>
    public int CurrentStep { get; private set; }

    /// <summary>The window shown last (1 to 4), or 0.</summary>
    public int activeHintWindowIndex { get; private set; }

    public SidePopUpHintWindow ActiveWindow => Window(activeHintWindowIndex);

    public IReadOnlyList<SidePopUpHintWindow> Windows => _windows;

    /// <summary>The script's layer over the whole screen.</summary>
    public Node Layer => _layer;

    public bool IsRunning => _layer.Active;

    private Scheduler Scheduler => _scene.Scheduler;

    private MainSceneLang Text => _scene.LanguageSystem.MainSceneText;

    private Sector SectorU => _scene.SectorsManager.SectorsList[_settings.SectorIndex];

    private ModePanel? ModeRow => _scene.SectorPanel.modePanels.Count > 0 ? _scene.SectorPanel.modePanels[0] as ModePanel : null;

    public SidePopUpHintWindow Window(int index) => index is >= 1 and <= 4
        ? _windows[index - 1]
        : throw new ArgumentOutOfRangeException(nameof(index), index, "the hint windows are numbered 1 to 4");

    /// <summary>Runs the script from its first step on the fresh game.</summary>
    public void StartHintsProcess()
    {
        _layer.Active = true;
        _layer.Interactable = true;
        _layer.SetAsLastSibling();
        _transparentCommonBackgroundObject.Show();
        foreach (SidePopUpHintWindow window in _windows)
            window.LoadAtStartPopUpHintWindow();
        _secondHintObjectsList.Clear();
        _secondHintObjectsList.AddRange(_hintsContentObject[1].Children);
        SectorU.SetPopulationInfectionRiskForGameStudy(GameStudyInfectionRisk);
        Scheduler.InvokeRepeating(this, FollowCall, FollowControls, 0, 0);
        _languageButtonMask.Show(AskLanguage);
        Step1();
    }

    /// <summary>A game without the tutorial: its windows and everything it lays over the screen stay hidden.</summary>
    public void DiactivatePopUpHintsPanels()
    {
        foreach (SidePopUpHintWindow window in _windows)
            window.DiactivatePanel();
        Scheduler.CancelAll(this);
        _afterModeSettles = null;
        _layer.Active = false;
    }

    /// <summary>The world summary's game-study button: asks whether to start the tutorial; OK replays into it.</summary>
    public void PressOnStartGameStudyButtonAtWorldWindow() => _scene.TotalGameInfoPanel.ConfirmationToStartHintsProcessAtMainScene();

    /// <summary>The end button of every window: asks whether to end the tutorial.</summary>
    public void EndingHints()
    {
        if (!_layer.Active || !_layer.Interactable)
            return;
        // The question is asked in the shared box beneath the script's layer, which lets presses through meanwhile.
        _layer.Interactable = false;
        _scene.ConfirmationPanel.ConfirmationToEndGameStudy(Text, this, ResumeAfterEndQuestion);
    }

    /// <summary>The end of the tutorial confirmed: back to the loading scene, with a real new game asked for.</summary>
    public void EndHints()
    {
        _scene.EndOfGameStudy();
        _layer.Interactable = true;
    }

    /// <summary>The language button: its question is asked in the shared box beneath the script's layer.</summary>
    private void AskLanguage()
    {
        _layer.Interactable = false;
        _scene.Layout.LanguageButton.Click();
    }

    /// <summary>The player stays in the tutorial. A question of the game that the end question took the place of is asked again.</summary>
    private void ResumeAfterEndQuestion()
    {
        _layer.Interactable = true;
        _reAskAfterEndQuestion?.Invoke();
    }

    /// <summary>Shows entry <paramref name="entry"/> in window <paramref name="index"/>, which becomes the active one; it stays until closed.</summary>
    private void ShowIn(int index, int entry)
    {
        if (activeHintWindowIndex != 0)
            ActiveWindow.ClosePanel();
        activeHintWindowIndex = index;
        ActiveWindow.ShowMessage(Text.hintsText[entry], gottaCloseMyself: false);
    }

    private void SetText(int entry) => ActiveWindow.SetText(Text.hintsText[entry]);

    /// <summary>The active window's next button is shown and leads to <paramref name="next"/>.</summary>
    private void Next(Action next)
    {
        ActiveWindow.NextHintButton.Active = true;
        ActiveWindow.SetNext(next);
    }

    private void HideNext() => ActiveWindow.NextHintButton.Active = false;

    /// <summary>Enters a step: the number is kept for whoever watches the script.</summary>
    private void At(int step) => CurrentStep = step;

    /// <summary>Every frame while the script runs: what it lays over the game stays over the controls, wherever they are now.</summary>
    private void FollowControls()
    {
        // A question asked beneath the layer was answered: the script takes the presses again.
        if (!_layer.Interactable && !_scene.ConfirmationPanel.IsOpen)
            _layer.Interactable = true;
        ShowNextOnceModeSettled();
        foreach (HintHighlight highlight in _highlights)
            if (highlight.IsShown)
                highlight.Follow();
        foreach (HintMask mask in _masks)
            if (mask.IsShown)
                mask.Follow();
        _calculatePanelThenAddUnitBackground.Follow();
    }
}
