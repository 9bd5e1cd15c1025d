using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Research;

/// <summary>
/// One research's tile: name, price and time, in one of four looks (locked, open, in progress, researched). A press
/// describes the research, and the description's Start button or a second quick press on an open research asks to
/// start it. While its section is shown the
/// tile watches its running research, re-checking the countdown after each refresh delay.
/// </summary>
public sealed class ResearchUnitPanel
{
    public const float Width = 188;
    public const float Height = 84;
    private const double SecondsOfAnHour = 3600;

    private readonly ResearchPanel _researchPanel;
    private readonly Button _button;
    private readonly Label _name;
    private readonly Label _price;
    private readonly Image _priceIcon;
    private readonly Label _defaultTimeText;
    private readonly Label _currentTimeText;
    private readonly Button _boostButton;
    private readonly Label _currentTimeTextAtBooster;
    private readonly Image _progressTrack;
    private readonly Image _progressFill;
    private readonly Image _inactiveResearchPanel;
    private readonly Image _researchDoneImg;
    private readonly int _boundToCommonResearchPanelIndex;
    private ResearchUnit? _loadedResearchUnit;
    private int countOfPress;
    private bool _doubleClick;

    public ResearchUnitPanel(int position, ResearchPanel researchPanel, int section)
    {
        _researchPanel = researchPanel;
        _boundToCommonResearchPanelIndex = section;
        _button = new Button($"Tile{position}") { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius };
        _button.OnClick.Add(pressOnButtonPanel);
        _name = _button.Add(new Label("Name") { FontSize = MainScreenTheme.SmallSize + 1, Bold = true, Wrap = true, ShrinkToFit = true, Color = MainScreenTheme.Text });
        // Clear of the lock drawn in the top corner while the research is not open yet.
        _name.At(10, 6, Width - 44, 40);
        _priceIcon = _button.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins });
        _priceIcon.At(10, Height - 32, 20, 20);
        _price = _button.Add(new Label("Price") { FontSize = MainScreenTheme.SmallSize, Bold = true, ShrinkToFit = true, Color = MainScreenTheme.Coins });
        _price.At(34, Height - 34, 80, 24);
        _defaultTimeText = _button.Add(new Label("DefaultTimeText") { FontSize = MainScreenTheme.SmallSize, Align = TextAlign.Right, ShrinkToFit = true, Color = MainScreenTheme.SoftText });
        _defaultTimeText.At(Width - 90, Height - 34, 80, 24);
        _currentTimeText = _button.Add(new Label("CurrentTimeText") { FontSize = MainScreenTheme.ValueSize, Bold = true, Align = TextAlign.Right, ShrinkToFit = true, Color = MainScreenTheme.Accent });
        _currentTimeText.At(Width - 110, Height - 38, 100, 26);
        _boostButton = _button.Add(new Button("BoostButton") { Color = MainScreenTheme.Accent.WithAlpha(0.28f), CornerRadius = 14 });
        // Beside the price, which keeps its room: the paid price stays readable while the research runs.
        _boostButton.At(Width - 92, Height - 40, 84, 28);
        _boostButton.Add(new Image("Icon", MainScreenIcons.Time) { Color = MainScreenTheme.Accent }).At(6, 6, 16, 16);
        _currentTimeTextAtBooster = _boostButton.Add(new Label("CurrentTimeText") { FontSize = MainScreenTheme.SmallSize, Bold = true, Align = TextAlign.Right, ShrinkToFit = true, Color = MainScreenTheme.Text });
        _currentTimeTextAtBooster.At(24, 2, 54, 24);
        _boostButton.OnClick.Add(PressBoostButton);
        _progressTrack = _button.Add(new Image("ProgressTrack") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 2 });
        _progressTrack.At(10, Height - 9, Width - 20, 4);
        _progressFill = _progressTrack.Add(new Image("Fill") { Color = MainScreenTheme.Accent, CornerRadius = 2, FillDirection = FillDirection.FromLeft });
        _progressFill.Stretch();
        _inactiveResearchPanel = _button.Add(new Image("InactiveResearchPanel") { Color = MainScreenTheme.OffCover.WithAlpha(0.62f), CornerRadius = MainScreenTheme.ButtonRadius });
        _inactiveResearchPanel.Stretch();
        _inactiveResearchPanel.Add(new Image("Lock", MainScreenIcons.Research) { Color = MainScreenTheme.FaintText }).At(Width - 30, 8, 20, 20);
        _researchDoneImg = _button.Add(new Image("ResearchDoneImg", MainScreenIcons.Saved) { Color = MainScreenTheme.Healthy });
        _researchDoneImg.At(Width - 38, Height - 38, 28, 28);
    }

    public Node TileObject => _button;

    public ResearchUnit? LoadedResearchUnit => _loadedResearchUnit;

    public int BoundToCommonResearchPanelIndex => _boundToCommonResearchPanelIndex;

    public bool DoubleClick => _doubleClick;

    /// <summary>What the countdown reads, on the boost button or on the plate.</summary>
    public string CurrentTimeText => _currentTimeText.Text;

    /// <summary>A running research that may be sped up shows its countdown on a button that opens the boost picker.</summary>
    public bool BoostButtonShown => _boostButton.Active;

    public string Look { get; private set; } = "";

    private Scheduler Scheduler => _researchPanel.Scheduler;

    private IReadOnlyList<string> TimeUnits => _researchPanel.MainSceneLanguageSystemProporties.MainSceneText.timeUnits;

    public void LoadNotResearchedPanel(ResearchUnit researchUnit)
    {
        Load(researchUnit, "locked");
        ShowTotalTimeForResearch();
    }

    public void LoadWillResearchPanel(ResearchUnit researchUnit)
    {
        Load(researchUnit, "open");
        ShowTotalTimeForResearch();
    }

    public void LoadResearchingPanel(ResearchUnit researchUnit)
    {
        Load(researchUnit, "running");
        ShowCurrentTime();
    }

    public void LoadResearchedPanel(ResearchUnit researchUnit) => Load(researchUnit, "researched");

    /// <summary>The section is shown: the background wait stops, the countdown catches up and the refresh runs.</summary>
    public void LoadResearchingPanelThenOpenPanel()
    {
        if (_loadedResearchUnit is not { IsAtProgress: true } unit)
            return;
        unit.StopCheckOfflineProgressTime();
        unit.CheckResidueReseacrhTime();
        if (!unit.IsAtProgress)
            return;
        ShowCurrentTime();
        StartProgressRoutine();
    }

    /// <summary>The section is hidden: the refresh stops and the research waits out its time in the background.</summary>
    public void HandOverToBackground()
    {
        Scheduler.CancelAll(this);
        if (_loadedResearchUnit is { IsAtProgress: true } unit)
            unit.StartCheckOffline();
    }

    public void StopShowResearchTimeThenEndResearch()
    {
        _currentTimeText.Text = _currentTimeTextAtBooster.Text = UnitTimeText.Full(0, TimeUnits);
        Scheduler.StopAllRoutines(this);
        _researchPanel.CommonBoostsPanel.ClosePanel();
    }

    public void RestartShowCurrentResearchTimeProgress()
    {
        Scheduler.StopAllRoutines(this);
        StartProgressRoutine();
    }

    public void ShowCurrentTime()
    {
        if (_loadedResearchUnit is not { } unit)
            return;
        double left = Math.Max(0, unit.CurrentResearchTimeSec);
        var time = new SpanText(stackalloc char[UnitTimeText.Longest]);
        UnitTimeText.Full(ref time, left, TimeUnits);
        _currentTimeText.SetText(time.Text);
        _currentTimeTextAtBooster.SetText(time.Text);
        double whole = unit.DefaultResearchTimeSec;
        _progressFill.FillAmount = whole > 0 ? (float)Math.Clamp(1 - left / whole, 0, 1) : 0;
    }

    public void ShowTotalTimeForResearch()
    {
        if (_loadedResearchUnit is { } unit)
            _defaultTimeText.Text = UnitTimeText.Full(unit.CurrentResearchTimeSec, TimeUnits);
    }

    /// <summary>
    /// A press describes the research; a second within the double-press window asks to start an open research when
    /// the coins suffice, else says they do not. A locked tile only describes.
    /// </summary>
    public void pressOnButtonPanel()
    {
        if (_loadedResearchUnit is not { } unit)
            return;
        _doubleClick = false;
        countOfPress++;
        Scheduler.Invoke(this, "ResetPressCount", () => countOfPress = 0, _researchPanel.Timings.NormForDeltaDoubleClickTime);
        if (_researchPanel.ConfirmationPanel.IsOpen)
            return;
        if (countOfPress != 2)
        {
            _researchPanel.OpenDescription(unit);
            string[] hints = _researchPanel.MainSceneLanguageSystemProporties.MainSceneText.actionHints;
            _researchPanel.SecondPress.Offer(hints[0], hints[1], () => CanStart(unit), () => AskToStart(unit));
            return;
        }
        _doubleClick = true;
        AskToStart(unit);
    }

    /// <summary>The tile still shows <paramref name="unit"/>, which is open and neither running nor done.</summary>
    private bool CanStart(ResearchUnit unit) =>
        ReferenceEquals(_loadedResearchUnit, unit) && !unit.IsAtProgress && !unit.IsResearched && unit.IsNextOpenResearch
        && !_researchPanel.ConfirmationPanel.IsOpen;

    /// <summary>Asks to start <paramref name="unit"/> when the coins suffice, else says they do not.</summary>
    private void AskToStart(ResearchUnit unit)
    {
        if (!CanStart(unit))
            return;
        if (_researchPanel.CommonWorldProporties.HaveEnoughCoinsForPay(unit.ResearchPrice))
        {
            _researchPanel.CloseDescription();
            ConfirmationToStartResearch(unit);
        }
        else
        {
            _researchPanel.InformationPanel.SetText(_researchPanel.MainSceneLanguageSystemProporties.MainSceneText.commonTables[2]);
        }
    }

    /// <summary>
    /// Asks to start <paramref name="unit"/>; the question is the research window's, which closes it when it closes.
    /// The strip of boosts steps aside while it asks and comes back with either answer.
    /// </summary>
    private void ConfirmationToStartResearch(ResearchUnit unit)
    {
        IShowBoostersPanel strip = _researchPanel.ShowBoostersPanel;
        strip.ClosePanel();
        _researchPanel.ConfirmationPanel.Ask(
            _researchPanel.MainSceneLanguageSystemProporties.MainSceneText.confirmationTextResearch[0] + unit.Name + " ?",
            () =>
            {
                StartResearch();
                strip.OpenPanel();
            },
            cancel: strip.OpenPanel, askedBy: _researchPanel);
    }

    /// <summary>The player said OK: the price is paid, the tile runs and is watched while it is on screen.</summary>
    public void StartResearch()
    {
        if (_loadedResearchUnit is not { } unit)
            return;
        // The coins may have gone while the question was open.
        if (!_researchPanel.CommonWorldProporties.HaveEnoughCoinsForPay(unit.ResearchPrice))
        {
            _researchPanel.InformationPanel.SetText(_researchPanel.MainSceneLanguageSystemProporties.MainSceneText.commonTables[2]);
            return;
        }
        unit.StartResearch();
        LoadResearchingPanel(unit);
        unit.CheckResidueReseacrhTime();
        StartProgressRoutine();
    }

    private void PressBoostButton()
    {
        if (_loadedResearchUnit is { IsAtProgress: true } unit)
            _researchPanel.CommonBoostsPanel.OpenPanel(unit);
    }

    private void Load(ResearchUnit unit, string look)
    {
        if (!ReferenceEquals(_loadedResearchUnit, unit))
        {
            if (_loadedResearchUnit != null)
                _loadedResearchUnit.Changed -= OnResearchChanged;
            unit.Changed += OnResearchChanged;
        }
        _loadedResearchUnit = unit;
        Look = look;
        _name.Text = unit.Name;
        _price.Text = unit.ResearchPriceTxt;
        bool running = look == "running";
        bool done = look == "researched";
        _inactiveResearchPanel.Active = look == "locked";
        _defaultTimeText.Active = look is "locked" or "open";
        bool boost = running && unit.IsUseBooster && _researchPanel.CommonBoostsPanel.OffersBoosts;
        _boostButton.Active = boost;
        _currentTimeText.Active = running && !boost;
        _progressTrack.Active = running;
        _researchDoneImg.Active = done;
        _price.Active = !done;
        _priceIcon.Active = !done;
        _button.Color = done ? MainScreenTheme.ActionFace.WithAlpha(0.55f) : running ? MainScreenTheme.Accent.WithAlpha(0.32f) : look == "open" ? MainScreenTheme.ButtonFace : MainScreenTheme.CloseFace;
    }

    /// <summary>The research shown changed: the tile follows it.</summary>
    private void OnResearchChanged(ResearchUnit unit, ResearchUnitChange change)
    {
        if (_researchPanel.DescriptionPanel.Active)
            _researchPanel.SecondPress.Refresh();
        switch (change)
        {
            case ResearchUnitChange.Opened when !unit.IsAtProgress && !unit.IsResearched:
                LoadWillResearchPanel(unit);
                break;
            case ResearchUnitChange.Time when unit.IsAtProgress:
                ShowCurrentTime();
                break;
            case ResearchUnitChange.Time:
                ShowTotalTimeForResearch();
                break;
            case ResearchUnitChange.Boosted when unit.CurrentResearchTimeSec < SecondsOfAnHour:
                RestartShowCurrentResearchTimeProgress();
                break;
            case ResearchUnitChange.Boosted:
                ShowCurrentTime();
                break;
            case ResearchUnitChange.Researched:
                StopShowResearchTimeThenEndResearch();
                LoadResearchedPanel(unit);
                break;
        }
    }

    private void StartProgressRoutine()
    {
        if (_button.ActiveInHierarchy && _loadedResearchUnit is { IsAtProgress: true } && !_researchPanel.ResearchManager.ResearchsStopped)
            Scheduler.StartRoutine(this, ShowCurrentResearchTimeProgress());
    }

    private IEnumerator<Wait?> ShowCurrentResearchTimeProgress()
    {
        while (_loadedResearchUnit is { IsAtProgress: true } unit)
        {
            yield return Wait.ForSeconds(unit.CurrentResearchTimeSec >= SecondsOfAnHour
                ? _researchPanel.Timings.TimeDelaySecondsByMinutesOfInformation
                : _researchPanel.Timings.TimeDelaySecondsBySecondsOfInformation);
            unit.CheckResidueReseacrhTime();
        }
    }
}
