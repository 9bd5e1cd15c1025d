using Cordon.Game.Seams;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// A unit tile of the sector panel: the icon, name and amount of one supply kind held by the opened sector, and the
/// remaining active time of its batches. While the tile shows an active unit, its display routine steps the unit's
/// count-down; when the panel closes, the unit goes back to its own background completion.
/// </summary>
public sealed class StorageUnitPanelSector : ISectorPanelUnitTile
{
    // Two tiles fill the sector panel's supplies list exactly, with its gaps.
    public const float TileHeight = 37;

    private readonly Scheduler _scheduler;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly double _timeDelaySecondsBySecondsOfInformation;
    private readonly double _timeDelaySecondsByMinutesOfInformation;
    private readonly CanvasGroup _canvasGroup;
    private readonly Image _badge;
    private readonly Image unitImg;
    private readonly Label _nameTxt;
    private readonly Label amountTxt;
    private readonly Label residueActiveTimeTxt;
    private readonly Label _timeUnit;
    private readonly UnitDescriptionPanel? _unitDescriptionPanel;
    private readonly ConfirmationPanel? _confirmationPanel;
    private readonly Button _removeUnitButton;
    private StorageUnit? _loadedUnit;
    private StorageUnit? _watchedUnit;
    private StorageUnit? _unitToRemove;

    /// <param name="confirmationPanel">The question the remove button asks first; without one the tile has no remove button.</param>
    /// <param name="secondsPeriod">Seconds between redraws while less than an hour is left.</param>
    /// <param name="minutesPeriod">Seconds between redraws from an hour up, where only minutes show.</param>
    public StorageUnitPanelSector(int index, float width, Scheduler scheduler, MainSceneLanguageSystem languageSystem,
        UnitDescriptionPanel? unitDescriptionPanel = null, ConfirmationPanel? confirmationPanel = null, double secondsPeriod = 1,
        double minutesPeriod = 20)
    {
        _unitDescriptionPanel = unitDescriptionPanel;
        _confirmationPanel = confirmationPanel;
        _scheduler = scheduler;
        _mainSceneLanguageSystem = languageSystem;
        _timeDelaySecondsBySecondsOfInformation = secondsPeriod;
        _timeDelaySecondsByMinutesOfInformation = minutesPeriod;
        _canvasGroup = new CanvasGroup("UnitTile" + index);
        _canvasGroup.At(MainScreenTheme.Gap, 0, width - 2 * MainScreenTheme.Gap, TileHeight);
        var button = _canvasGroup.Add(new Button("Button") { Color = MainScreenTheme.Card, CornerRadius = 8 });
        button.Stretch();
        button.OnClick.Add(pressOnButtonPanel);
        _badge = _canvasGroup.Add(new Image("IconBadge") { CornerRadius = 7 });
        _badge.At(5, 5, 27, 27);
        unitImg = _canvasGroup.Add(new Image("Icon") { Color = MainScreenTheme.Text });
        unitImg.At(9, 9, 19, 19);
        _nameTxt = _canvasGroup.Add(Text("NameTxt", MainScreenTheme.BodySize, MainScreenTheme.Text, bold: true));
        // The remove button takes the right end; the amount and the time sit left of it.
        const float remove = 34;
        _nameTxt.At(42, 0, width - 264 - remove, TileHeight);
        _nameTxt.ShrinkToFit = true;
        amountTxt = _canvasGroup.Add(Text("AmountTxt", MainScreenTheme.ValueSize, MainScreenTheme.Accent, bold: true));
        amountTxt.At(width - 216 - remove, 0, 76, TileHeight);
        amountTxt.Align = TextAlign.Right;
        amountTxt.ShrinkToFit = true;
        _canvasGroup.Add(new Image("TimeIcon", MainScreenIcons.Time) { Color = MainScreenTheme.SoftText }).At(width - 132 - remove, 10, 17, 17);
        residueActiveTimeTxt = _canvasGroup.Add(Text("ResidueActiveTimeTxt", MainScreenTheme.ValueSize, MainScreenTheme.Text, bold: true));
        residueActiveTimeTxt.At(width - 110 - remove, 0, 56, TileHeight);
        residueActiveTimeTxt.Align = TextAlign.Right;
        _timeUnit = _canvasGroup.Add(Text("TimeUnit", MainScreenTheme.SmallSize, MainScreenTheme.SoftText));
        _timeUnit.At(width - 50 - remove, 0, 36, TileHeight);
        _removeUnitButton = _canvasGroup.Add(new Button("RemoveUnitButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _removeUnitButton.At(width - remove - 8, 5, 27, 27);
        _removeUnitButton.OnClick.Add(PressRemoveUnitButtonToConfirmation);
        _removeUnitButton.Active = confirmationPanel != null;
    }

    public Node TileObject => _canvasGroup;

    public StorageUnit? LoadedUnit => _loadedUnit;

    IStorageUnit? ISectorPanelUnitTile.ShownUnit => _loadedUnit;

    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    public void StartStorageUnitPanelSector()
    {
        _scheduler.StopAllRoutines(this);
        _canvasGroup.Active = false;
    }

    /// <summary>
    /// Shows <paramref name="unit"/>. Also run on a tile that already shows it (the sector panel coming back from the
    /// common storage): a tile runs one display routine at most.
    /// </summary>
    public void LoadPanel(IStorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _scheduler.StopAllRoutines(this);
        var loaded = (StorageUnit)unit;
        _loadedUnit = loaded;
        Watch(loaded);
        loaded.OnlyChekResidueActiveTimeNotRemoveUnit();
        DrawTime(loaded.CurrentActiveTimeSeconds);
        _canvasGroup.Active = true;
        _canvasGroup.Alpha = 0;
        _canvasGroup.Interactable = false;
        loaded.StopCheckOfflineActiveTime();
        _nameTxt.Text = loaded.Name;
        unitImg.Picture = loaded.unitIconSprite;
        unitImg.Color = StoragePanelFormat.KindColor(loaded);
        _badge.Color = StoragePanelFormat.KindColor(loaded).WithAlpha(0.18f);
        UpdateAmount();
        if (loaded.IsActive)
            _scheduler.StartRoutine(this, Display(loaded));
        _canvasGroup.Alpha = 1;
        _canvasGroup.Interactable = true;
    }

    /// <summary>
    /// Every period: the time shown before the step is noted, the unit takes its step (a batch that is over leaves),
    /// then the noted time is drawn, so the drawing lags one step behind.
    /// </summary>
    private IEnumerable<Wait?> Display(StorageUnit unit)
    {
        while (ReferenceEquals(_loadedUnit, unit) && unit.currentSector != null)
        {
            yield return Wait.ForSeconds(unit.CurrentActiveTimeSeconds > 3600
                ? _timeDelaySecondsByMinutesOfInformation
                : _timeDelaySecondsBySecondsOfInformation);
            double shown = unit.CurrentActiveTimeSeconds;
            unit.ChekResidueActiveTimeOnline();
            if (ReferenceEquals(_loadedUnit, unit))
                DrawTime(shown);
        }
    }

    private void UpdateAmount()
    {
        if (_loadedUnit is { } unit)
            amountTxt.Text = StoragePanelFormat.Amount(unit.CurrentTotalAmount, LangText.moneyShortName, _mainSceneLanguageSystem.Numbers);
    }

    private void UpdatePanel()
    {
        UpdateAmount();
        if (_loadedUnit is { } unit)
            DrawTime(unit.CurrentActiveTimeSeconds);
    }

    public void DiactivatePanel()
    {
        _scheduler.StopAllRoutines(this);
        Watch(null);
        _loadedUnit = null;
        _canvasGroup.Active = false;
    }

    /// <summary>The unit shown is used up: its time reads 0 and the display stops.</summary>
    private void CancelShowResidueActiveTime()
    {
        DrawTime(0);
        _scheduler.StopAllRoutines(this);
    }

    /// <summary>The sector panel closes: the display stops and the unit counts down on its own again.</summary>
    public void CancelShowResidueActiveTimeOfUnits()
    {
        _scheduler.StopAllRoutines(this);
        Watch(null);
        _loadedUnit?.StartCheckOfflineActiveTimeThenCloseSectorPanel();
    }

    /// <summary>The tile listens to the unit it shows, and to none once the panel no longer shows it.</summary>
    private void Watch(StorageUnit? unit)
    {
        if (ReferenceEquals(_watchedUnit, unit))
            return;
        if (_watchedUnit != null)
            _watchedUnit.Changed -= OnUnitChanged;
        _watchedUnit = unit;
        if (unit != null)
            unit.Changed += OnUnitChanged;
    }

    /// <summary>
    /// The unit shown changed: its amount and shown time are drawn again; once it is used up the time reads 0 and
    /// the display stops.
    /// </summary>
    private void OnUnitChanged(StorageUnit unit)
    {
        if (unit.IsActive)
            UpdatePanel();
        else
            CancelShowResidueActiveTime();
    }

    /// <summary>A press on the tile describes the kind.</summary>
    public void pressOnButtonPanel()
    {
        if (_loadedUnit is { } unit)
            _unitDescriptionPanel?.LoadPanel(unit);
    }

    /// <summary>The remove button: the question "remove from storage : name ?" comes first.</summary>
    public void PressRemoveUnitButtonToConfirmation()
    {
        if (_loadedUnit is not { } unit || _confirmationPanel == null)
            return;
        _unitToRemove = unit;
        _confirmationPanel.Ask(LangText.unitsCommon[1] + " : " + unit.Name + " ?", ConfirmedRemoveUnit, () => _unitToRemove = null, this);
    }

    /// <summary>
    /// The player confirmed the removal: the unit asked about and everything it still does leave the sector. Time
    /// runs while the question is shown: a unit that ran out meanwhile is gone already, and the unit the tile may
    /// show by then (the one after it, moved up) was not asked about, so it stays.
    /// </summary>
    public void ConfirmedRemoveUnit()
    {
        StorageUnit? unit = _unitToRemove;
        _unitToRemove = null;
        if (unit is { currentSector: not null })
            unit.TotalRemoveUnitOnline();
    }

    private void DrawTime(double seconds)
    {
        var numbers = new SpanText(stackalloc char[UnitTimeText.Longest]);
        UnitTimeText.Numbers(ref numbers, seconds);
        residueActiveTimeTxt.SetText(numbers.Text);
        _timeUnit.Text = UnitTimeText.Unit(seconds, LangText.timeUnits);
    }

    private static Label Text(string name, float size, Color color, bool bold = false) =>
        new(name) { FontSize = size, Color = color, Bold = bold, Align = TextAlign.Left };
}
