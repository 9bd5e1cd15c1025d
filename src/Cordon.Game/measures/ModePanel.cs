using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

/// <summary>
/// One measure row of the sector panel: it shows the sector's copy of its kind, or the kind's ready copy, with the
/// name, the two results at the shown level, the time and the on/off toggle. Switching it on or off asks first;
/// while a transition runs the row steps the mode's countdown at every display tick and makes the state change when
/// it is over. An active mode below its kind's available level offers the improvement, which asks in its own box.
/// The widgets are laid out in <c>ModePanel.Layout.cs</c>.
/// </summary>
public sealed partial class ModePanel : ISectorPanelModeRow
{
    private const string ShowActivatingModeProgressName = "ShowActivatingModeProgress";

    /// <summary>A transition the player just started is first stepped again after this many seconds.</summary>
    public const double FirstStepDelaySeconds = 2;

    private readonly ModeManager _modeManager;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly SectorPanel _sectorPanel;
    private readonly ConfirmationPanel _confirmationPanel;
    private readonly IInformationPanel _informationPanel;
    private readonly ICommonBoostsPanel _commonBoostsPanel;
    private readonly ConfirmationImprovementModePanel _improvementPanel;
    private readonly double _displayTick;
    private Mode? _loadedMode;

    public ModePanel(int index, ModeManager modeManager, SectorPanel sectorPanel, ConfirmationPanel confirmationPanel,
        IInformationPanel informationPanel, ConfirmationImprovementModePanel improvementPanel, ICommonBoostsPanel commonBoostsPanel,
        double displayTickSeconds)
    {
        _commonBoostsPanel = commonBoostsPanel ?? throw new ArgumentNullException(nameof(commonBoostsPanel));
        _confirmationPanel = confirmationPanel ?? throw new ArgumentNullException(nameof(confirmationPanel));
        _informationPanel = informationPanel ?? throw new ArgumentNullException(nameof(informationPanel));
        ArgumentNullException.ThrowIfNull(modeManager);
        ArgumentNullException.ThrowIfNull(sectorPanel);
        ArgumentNullException.ThrowIfNull(improvementPanel);
        if (!(displayTickSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(displayTickSeconds), displayTickSeconds, "A countdown display needs a positive refresh interval");
        _modeManager = modeManager;
        _mainSceneLanguageSystem = modeManager.MainSceneLanguageSystem;
        _sectorPanel = sectorPanel;
        _improvementPanel = improvementPanel;
        _displayTick = displayTickSeconds;
        _row = new Node($"ModePanel{index}");
        BuildWidgets();
        _modeToggle.ValueChanged += _ => ChangeToggleOfMode();
        _levelButton.OnClick.Add(PressOnIncreaseModeLevelButton);
        boostButton.OnClick.Add(PressModeCompletionSpeedUpButton);
    }

    public Node RowObject => _row;

    public bool HoldsMode => _loadedMode != null;

    /// <summary>The mode shown, if any.</summary>
    public Mode? LoadedMode => _loadedMode;

    /// <summary>The row itself, as the question boxes are handed it.</summary>
    public ModePanel ThisPanel => this;

    public Toggle ModeToggle => _modeToggle;


    private Scheduler Scheduler => _modeManager.Scheduler;

    private MainSceneLang Text => _mainSceneLanguageSystem.MainSceneText;

    private Mode Loaded => _loadedMode
        ?? throw new InvalidOperationException($"Mode row {_row.Name} shows no mode");

    void ISectorPanelModeRow.LoadPanel(IMode mode) => LoadPanel(mode as Mode
        ?? throw new ArgumentException($"A mode row shows modes of the mode manager, not {mode?.GetType().Name ?? "nothing"}", nameof(mode)));

    /// <summary>
    /// Shows <paramref name="loadingMode"/> and listens to it until the panel closes. A row may be loaded again while
    /// it shows a mode (the panel comes back from the common storage): it never runs two displays. A running
    /// transition comes back from the background and is stepped at once, then every display tick.
    /// </summary>
    public void LoadPanel(Mode loadingMode)
    {
        ArgumentNullException.ThrowIfNull(loadingMode);
        Scheduler.CancelInvoke(this);
        Watch(loadingMode);
        if (loadingMode.IsInTransition)
            loadingMode.StopCheckOffline();
        Redraw(loadingMode);
        if (loadingMode.IsInTransition)
            Scheduler.InvokeRepeating(this, ShowActivatingModeProgressName, ShowActivatingModeProgress, 0, _displayTick);
    }

    /// <summary>The player moved the toggle: off asks to end the mode, on asks to start it unless the sector is full.</summary>
    public void ChangeToggleOfMode()
    {
        ConfirmationPanel confirmation = RequireConfirmationPanel();
        if (!_modeToggle.IsOn)
        {
            ConfirmationToDiactivateMode(confirmation);
            return;
        }
        if (_sectorPanel.ChekOnMaxAcceptedModes())
        {
            SetDefaultToggleFalse();
            _informationPanel.SetText(Text.modeInformation[0]);
            return;
        }
        ConfirmationToActivateMode(confirmation);
    }

    /// <summary>Asks to switch the shown mode on; Cancel sets the toggle back off.</summary>
    private void ConfirmationToActivateMode(ConfirmationPanel confirmation) =>
        confirmation.Ask(Text.confirmationTextMode[0] + " : " + Loaded.ModeName, ConfirmationActivateMode, SetDefaultToggleFalse);

    /// <summary>Asks to switch the shown mode off; Cancel sets the toggle back on.</summary>
    private void ConfirmationToDiactivateMode(ConfirmationPanel confirmation) =>
        confirmation.Ask(Text.confirmationTextMode[1] + " : " + Loaded.ModeName, ConfirmationDiactivateMode, SetDefaultToggleTrue);

    /// <summary>Sets the toggle off from the program; the player's next change is handled as usual.</summary>
    public void SetDefaultToggleFalse() => _modeToggle.SetIsOnWithoutNotify(false);

    /// <summary>Sets the toggle on from the program; the player's next change is handled as usual.</summary>
    public void SetDefaultToggleTrue() => _modeToggle.SetIsOnWithoutNotify(true);

    /// <summary>Activation confirmed: the ready copy moves into the opened sector and its switch-on starts.</summary>
    public void ConfirmationActivateMode()
    {
        Sector sector = _sectorPanel.openedSector
            ?? throw new InvalidOperationException("A measure can only be switched on in the sector the panel shows");
        Mode mode = Loaded;
        mode.StartActivation(sector);
        ChangingMode();
    }

    /// <summary>Cancellation confirmed: the switch-off at the current level starts.</summary>
    public void ConfirmationDiactivateMode()
    {
        Loaded.StartCancellation();
        ChangingMode();
    }

    /// <summary>Improvement confirmed: the new level's results show at once and its countdown starts.</summary>
    public void ConfirmationOfImprovementMode()
    {
        Loaded.StartImprovement();
        ChangingMode();
    }

    /// <summary>The improvement button: the box shows the results before and after and the time it takes.</summary>
    public void PressOnIncreaseModeLevelButton() => _improvementPanel.ConfirmationToImprovementMode(this);

    /// <summary>The boost button: hands the running transition to the boost picker.</summary>
    public void PressModeCompletionSpeedUpButton() => _commonBoostsPanel.OpenPanel(this);

    /// <summary>Shows what is left of the running transition (after a boost took time off).</summary>
    public void ShowCurrentCompletionModeTime() => ShowTime(Loaded.CurrentCompletionTime);

    /// <summary>The panel closes: a running transition goes on in the background, and the row lets go of its mode.</summary>
    public void ThenCloseSectorPanel()
    {
        Scheduler.CancelInvoke(this);
        if (_improvementPanel.IsOpenFor(this))
            _improvementPanel.ClosePanel();
        if (_commonBoostsPanel.IsOpenFor(this))
            _commonBoostsPanel.ClosePanel();
        if (_loadedMode is not { } mode)
            return;
        if (mode.CurrentModeState is CURRENT_MODE_STATE.ACTIVE or CURRENT_MODE_STATE.ACCEPTING_MODE)
            SetDefaultToggleFalse();
        Watch(null);
        if (mode.IsInTransition)
            mode.StartCheckOffline();
    }

    /// <summary>A transition began (the mode has redrawn the row): it is stepped again after a short pause, then every display tick.</summary>
    private void ChangingMode()
    {
        Scheduler.CancelInvoke(this);
        Scheduler.InvokeRepeating(this, ShowActivatingModeProgressName, ShowActivatingModeProgress, FirstStepDelaySeconds, _displayTick);
    }

    /// <summary>One display tick: the mode steps its transition, and redraws the row through its change event.</summary>
    private void ShowActivatingModeProgress() => Loaded.Advance(_modeManager.Session.CurrentTime());

    /// <summary>The row listens to <paramref name="mode"/> only (to none once it lets go).</summary>
    private void Watch(Mode? mode)
    {
        if (ReferenceEquals(_loadedMode, mode))
            return;
        if (_loadedMode != null)
            _loadedMode.Changed -= OnModeChanged;
        _loadedMode = mode;
        if (mode != null)
            mode.Changed += OnModeChanged;
    }

    /// <summary>
    /// The mode shown changed. A cancellation that ended took the copy out of its sector: the row shows the kind's
    /// ready copy from now on.
    /// </summary>
    private void OnModeChanged(Mode mode)
    {
        if (mode.CurrentModeState == CURRENT_MODE_STATE.DIACTIVATE && mode.SectorThereActiveMode == null)
        {
            mode = _modeManager.modesDynamicList[mode.ModeIndex];
            Watch(mode);
        }
        Redraw(mode);
    }

    /// <summary>
    /// The row as the mode stands: a running transition shows what is left and offers the boost; otherwise the
    /// display stops and the row shows the current level's time and, where it applies, the improvement.
    /// </summary>
    private void Redraw(Mode mode)
    {
        if (mode.IsInTransition)
        {
            boostButton.Active = true;
            _levelButton.Active = false;
            ShowTime(mode.CurrentCompletionTime);
        }
        else
        {
            Scheduler.CancelInvoke(this);
            boostButton.Active = false;
            ChekLevel(mode);
            ShowTime(mode.GetCompletionTime());
        }
        SetPanelForm(mode);
        LoadTexts(mode);
    }

    /// <summary>
    /// The improvement button shows for an active mode below its kind's available level; a mode that is off simply
    /// takes that level; during a transition the button keeps what it shows.
    /// </summary>
    private void ChekLevel(Mode mode)
    {
        int available = mode.AvailableLevelOfKind;
        if (mode.CurrentLevel == available)
        {
            _levelButton.Active = false;
            return;
        }
        switch (mode.CurrentModeState)
        {
            case CURRENT_MODE_STATE.ACTIVE:
                _levelButton.Active = true;
                break;
            case CURRENT_MODE_STATE.DIACTIVATE:
                mode.CurrentLevel = available;
                _levelButton.Active = false;
                break;
        }
    }

    /// <summary>The state's colour, and the toggle's position and use.</summary>
    private void SetPanelForm(Mode mode)
    {
        switch (mode.CurrentModeState)
        {
            case CURRENT_MODE_STATE.ACTIVE:
                Paint(_modeManager.ActiveModeColor);
                SetToggle(on: true, usable: true);
                break;
            case CURRENT_MODE_STATE.ACCEPTING_MODE:
                Paint(_modeManager.AcceptingModeColor);
                SetToggle(on: true, usable: false);
                break;
            case CURRENT_MODE_STATE.CANCELING_MODE:
                Paint(_modeManager.CancelingModeColor);
                SetToggle(on: false, usable: false);
                break;
            default:
                Paint(_modeManager.DiactiveModeColor);
                SetToggle(on: false, usable: true);
                break;
        }
    }

    private void SetToggle(bool on, bool usable)
    {
        _modeToggle.SetIsOnWithoutNotify(on);
        _modeToggle.Interactable = usable;
    }

    /// <summary>Name and the two results, at the mode's current level.</summary>
    private void LoadTexts(Mode mode)
    {
        _modeNameText.Text = mode.ModeName;
        _firstResultValue.Text = mode.GetCurrentFirstResultText();
        _secondResultValue.Text = mode.GetCurrentSecondResultText();
        LoadModeResults(mode);
    }

    private void ShowTime(int seconds)
    {
        var numbers = new SpanText(stackalloc char[ModePanelTime.Longest]);
        bool hours = ModePanelTime.Format(ref numbers, seconds);
        _timeText.SetText(numbers.Text);
        _timeUnitsText.Text = ModePanelTime.Unit(Text.timeUnits, hours);
    }

    private ConfirmationPanel RequireConfirmationPanel() => _confirmationPanel;
}
