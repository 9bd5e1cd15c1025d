using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// A row of the common storage panel: one entry's icon, name and amount. In delivery mode a press picks the entry
/// for the sector, and its description says so and carries a button that does the same; a row the sector cannot
/// take is greyed out under its maximum label.
/// </summary>
public sealed class CommonStorageUnitPanel
{
    public const float RowHeight = 52;

    private readonly CommonStoragePanel _panel;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Button _row;
    private readonly Image _badge;
    private readonly Image unitImg;
    private readonly Label nameTxt;
    private readonly Label amountTxt;
    private readonly Image _inactivePanel;
    private readonly Label _maxUnitTableText;
    private readonly Button _removeUnitButton;
    private StorageUnit? _loadedUnit;
    private int countOfPress;
    private bool _twoClick;

    public CommonStorageUnitPanel(int index, float width, CommonStoragePanel panel, MainSceneLanguageSystem languageSystem)
    {
        _panel = panel;
        _mainSceneLanguageSystem = languageSystem;
        _row = new Button("Row" + index) { Color = MainScreenTheme.Card, CornerRadius = 8 };
        _row.At(MainScreenTheme.Gap, 0, width - 2 * MainScreenTheme.Gap, RowHeight);
        _row.OnClick.Add(pressOnButtonPanel);
        float w = width - 2 * MainScreenTheme.Gap;
        _badge = _row.Add(new Image("IconBadge") { CornerRadius = 8 });
        _badge.At(8, 8, 36, 36);
        unitImg = _row.Add(new Image("Icon") { Color = MainScreenTheme.Text });
        unitImg.At(12, 12, 28, 28);
        nameTxt = _row.Add(new Label("NameTxt") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true });
        nameTxt.At(56, 0, w - 250, RowHeight);
        nameTxt.ShrinkToFit = true;
        amountTxt = _row.Add(new Label("AmountTxt") { FontSize = MainScreenTheme.ValueSize, Color = MainScreenTheme.Accent, Bold = true, Align = TextAlign.Right });
        amountTxt.At(w - 186, 0, 124, RowHeight);
        amountTxt.ShrinkToFit = true;
        _removeUnitButton = _row.Add(new Button("RemoveUnitButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _removeUnitButton.At(w - 48, 10, 32, 32);
        _removeUnitButton.OnClick.Add(PressRemoveUnitButton);
        _inactivePanel = _row.Add(new Image("InactivePanel") { Color = MainScreenTheme.OffCover, CornerRadius = 8, BlocksPointer = true });
        _inactivePanel.Stretch();
        _maxUnitTableText = _row.Add(new Label("MaxUnitTableText") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Right });
        _maxUnitTableText.At(w - 186, 0, 170, RowHeight);
    }

    public Node RowObject => _row;

    public StorageUnit? LoadedUnit => _loadedUnit;

    /// <param name="removeUnitButtonActive">The discard button shows (the panel lists the entries, no delivery is under way).</param>
    public void LoadActivePanel(StorageUnit unit, bool removeUnitButtonActive)
    {
        Load(unit);
        _inactivePanel.Active = false;
        _maxUnitTableText.Active = false;
        amountTxt.Active = true;
        _removeUnitButton.Active = removeUnitButtonActive;
    }

    public void LoadInactivePanel(StorageUnit unit)
    {
        Load(unit);
        _inactivePanel.Active = true;
        _maxUnitTableText.Text = _mainSceneLanguageSystem.MainSceneText.commonTables[0];
        _maxUnitTableText.Active = true;
        amountTxt.Active = false;
        _removeUnitButton.Active = false;
    }

    public void UpdatePanel()
    {
        if (_loadedUnit is { } unit)
            amountTxt.Text = StoragePanelFormat.Amount(unit.CurrentTotalAmount, _mainSceneLanguageSystem.MainSceneText.moneyShortName,
                _mainSceneLanguageSystem.Numbers);
    }

    public void DiactivatePanel()
    {
        _loadedUnit = null;
        _row.Active = false;
    }

    /// <summary>The last press completed a double press.</summary>
    public bool TwoClick => _twoClick;

    /// <summary>
    /// A press describes the kind; a second press within the double-press window picks the entry for the
    /// delivery (the amount picker closes the description). Each press forgets itself when its window ends, so a
    /// third quick press describes the kind again.
    /// </summary>
    public void pressOnButtonPanel()
    {
        if (_loadedUnit is not { } unit)
            return;
        countOfPress++;
        _panel.UnitsManager.Scheduler.Invoke(this, "ResetPressCount", () => countOfPress = 0, _panel.NormForDeltaDoubleClickTime);
        if (countOfPress == 2)
        {
            Deliver(unit);
            _twoClick = true;
            return;
        }
        if (CanDeliver(unit))
        {
            string[] hints = _mainSceneLanguageSystem.MainSceneText.actionHints;
            _panel.UnitDescriptionPanel.LoadPanel(unit, hints[2], hints[3], () => CanDeliver(unit), () => Deliver(unit));
        }
        else
        {
            _panel.UnitDescriptionPanel.LoadPanel(unit);
        }
        _twoClick = false;
    }

    /// <summary>In delivery mode, a row the sector can take still shows <paramref name="unit"/>: a second press opens the amount picker.</summary>
    private bool CanDeliver(StorageUnit unit) =>
        ReferenceEquals(_loadedUnit, unit) && _row.ActiveInHierarchy && !_inactivePanel.Active
        && _panel.UnitsManager.ActiveAddUnitToSectorMode && _panel.SectorToAddUnit != null;

    private void Deliver(StorageUnit unit)
    {
        if (CanDeliver(unit))
            _panel.ConfirmationPanelWithCalculatorStorage.ConfirmationGetUnit(_panel.SectorToAddUnit!, unit);
    }

    /// <summary>The discard button: the question "remove from storage : name ?" comes first.</summary>
    public void PressRemoveUnitButton()
    {
        if (_loadedUnit is not { } unit)
            return;
        _panel.ConfirmationPanel.Ask(_mainSceneLanguageSystem.MainSceneText.unitsCommon[1] + " : " + unit.Name + " ?",
            ConfirmedRemoveUnit, null, this);
    }

    /// <summary>The player confirmed the discard: the whole entry leaves the common storage, which reopens the panel.</summary>
    public void ConfirmedRemoveUnit()
    {
        if (_loadedUnit is { } unit)
            _panel.CommonStorage.RemoveStorageUnit(unit);
    }

    private void Load(StorageUnit unit)
    {
        _loadedUnit = unit;
        _row.Active = true;
        nameTxt.Text = unit.Name;
        unitImg.Picture = unit.unitIconSprite;
        unitImg.Color = StoragePanelFormat.KindColor(unit);
        _badge.Color = StoragePanelFormat.KindColor(unit).WithAlpha(0.18f);
        UpdatePanel();
    }
}
