using Cordon.Game.Seams;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// The common storage's window: one row per entry. Opened from the top bar it lists the entries; opened from a
/// sector's add button it delivers to that sector, with the entries the sector cannot take greyed out. It takes the
/// sector panel's place on the screen: it announces when it lists its entries and when it closes, and the scene
/// has the sector panel step aside and come back.
/// </summary>
public sealed class CommonStoragePanel : ICommonStoragePanel
{
    public const float Left = SectorPanel.Left;
    public const float Top = SectorPanel.Top;
    public const float Width = SectorPanel.Width;
    public const float Height = SectorPanel.Height;

    private readonly CommonStorage _commonStorage;
    private readonly UnitsManager _unitsManager;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly CanvasGroup _canvasGroup;
    private readonly Image _mapBlocker;
    private readonly Label _commonStorageTable;
    private readonly Label _hintTable;
    private readonly ScrollView _unitsScrollbarVertical;
    private readonly List<CommonStorageUnitPanel> _unitsPanelsList = [];
    private Sector? _sectorToAddUnit;

    /// <param name="rows">As many rows as there are unit kinds in the game.</param>
    /// <param name="unitDescriptionPanel">The description a row opens, closed with the panel.</param>
    /// <param name="amountPicker">The digit pad of a delivery; the panel closes once it has delivered.</param>
    /// <param name="confirmationPanel">The question a discard asks first.</param>
    public CommonStoragePanel(Node parent, int rows, CommonStorage commonStorage, UnitsManager unitsManager,
        UnitDescriptionPanel unitDescriptionPanel, ConfirmationPanelWithCalculatorStorage amountPicker, ConfirmationPanel confirmationPanel,
        MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(amountPicker);
        ConfirmationPanel = confirmationPanel ?? throw new ArgumentNullException(nameof(confirmationPanel));
        _commonStorage = commonStorage;
        commonStorage.UnitPanelNeeded += AddUnitPanel;
        commonStorage.UnitAmountChanged += UpdateUnitPanel;
        commonStorage.UnitDiscarded += OpenPanel;
        _unitsManager = unitsManager;
        _mainSceneLanguageSystem = languageSystem;

        // While units go to a sector, the map takes no presses: opening another sector there would leave the
        // delivery aimed at the first one behind the player's back.
        _mapBlocker = parent.Add(new Image("CommonStorageMapBlocker") { Color = Color.Transparent, BlocksPointer = true });
        _mapBlocker.Stretch(0, MainScreenTheme.TopBarHeight, 0, 0);
        _mapBlocker.Active = false;
        Node p = _canvasGroup = parent.Add(new CanvasGroup("CommonStoragePanel") { BlocksRaycasts = true });
        p.At(Left, Top, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("TitleIcon", MainScreenIcons.CommonStorage) { Color = MainScreenTheme.Accent }).At(20, 18, 28, 28);
        _commonStorageTable = p.Add(new Label("CommonStorageTable") { FontSize = MainScreenTheme.TitleSize, Color = MainScreenTheme.Text, Bold = true });
        _commonStorageTable.At(58, 14, Width - 130, 36);
        _commonStorageTable.ShrinkToFit = true;
        var close = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        close.At(Width - 56, 12, 40, 40);
        close.OnClick.Add(ClosePanel);
        p.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(16, 62, Width - 32, 1);
        _hintTable = p.Add(new Label("SectorToAddUnitTable") { FontSize = MainScreenTheme.HeadingSize, Color = MainScreenTheme.SoftText, Bold = true });
        _hintTable.At(20, 72, Width - 40, 26);
        _hintTable.ShrinkToFit = true;

        const float listTop = 106;
        p.Add(new Image("UnitsInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(16, listTop, Width - 32, Height - listTop - 16);
        _unitsScrollbarVertical = p.Add(new ScrollView("UnitsScrollView"));
        _unitsScrollbarVertical.At(16, listTop, Width - 32, Height - listTop - 16);
        _unitsScrollbarVertical.ClipChildren = true;
        for (int i = 0; i < rows; i++)
        {
            var row = new CommonStorageUnitPanel(i, Width - 32, this, languageSystem);
            _unitsScrollbarVertical.Content.Add(row.RowObject);
            _unitsPanelsList.Add(row);
        }
        UnitDescriptionPanel = unitDescriptionPanel ?? throw new ArgumentNullException(nameof(unitDescriptionPanel));
        ConfirmationPanelWithCalculatorStorage = amountPicker;
        amountPicker.Delivered += ClosePanel;
        _canvasGroup.Active = false;
    }

    public Sector? SectorToAddUnit => _sectorToAddUnit;

    public IReadOnlyList<CommonStorageUnitPanel> UnitsPanelsList => _unitsPanelsList;

    public ConfirmationPanelWithCalculatorStorage ConfirmationPanelWithCalculatorStorage { get; }

    /// <summary>The shared question box, which a row's discard asks through.</summary>
    public ConfirmationPanel ConfirmationPanel { get; }

    public UnitDescriptionPanel UnitDescriptionPanel { get; }

    /// <summary>Seconds within which a second press on a row makes a double press.</summary>
    public double NormForDeltaDoubleClickTime { get; init; } = 0.4;

    public CommonStorage CommonStorage => _commonStorage;

    public UnitsManager UnitsManager => _unitsManager;

    public bool IsShown => _canvasGroup.Active;

    /// <summary>About to list every entry (from the top bar or after a discard): the sector panel is to step aside.</summary>
    public event Action? ListOpening;

    /// <summary>The panel closed and delivery mode ended: a sector panel that stepped aside is to come back.</summary>
    public event Action? Closed;

    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>From the top bar (or after a discard): every entry, each with its discard button.</summary>
    public void OpenPanel()
    {
        (ListOpening ?? throw new InvalidOperationException("Nothing in the scene listens to ListOpening")).Invoke();
        _hintTable.Text = "";
        IReadOnlyList<StorageUnit> entries = _commonStorage.UnitsList;
        for (int i = 0; i < _unitsPanelsList.Count; i++)
        {
            if (i < entries.Count)
                _unitsPanelsList[i].LoadActivePanel(entries[i], removeUnitButtonActive: true);
            else
                _unitsPanelsList[i].DiactivatePanel();
        }
        Show();
    }

    /// <summary>
    /// For a delivery to <paramref name="sector"/>: a kind the sector holds is greyed out once the sector has as
    /// many as it needs; a kind it does not hold, when it holds as many kinds as it may.
    /// </summary>
    public void OpenPanel(Sector sector, bool maxUnitTypeAtSector)
    {
        if (sector != null)
            _sectorToAddUnit = sector;
        _hintTable.Text = _sectorToAddUnit == null ? "" : LangText.sectorsName[_sectorToAddUnit.SectorIndex];
        IReadOnlyList<StorageUnit> entries = _commonStorage.UnitsList;
        for (int i = 0; i < _unitsPanelsList.Count; i++)
        {
            CommonStorageUnitPanel row = _unitsPanelsList[i];
            if (i >= entries.Count)
            {
                row.DiactivatePanel();
                continue;
            }
            StorageUnit entry = entries[i];
            bool inactive = maxUnitTypeAtSector;
            if (_sectorToAddUnit?.sectorStorage is SectorStorage storage && storage.IsHaveUnitAtStorage(entry.unitIndex))
                inactive = storage.FindedUnit!.MaxAmountAtSectorStorage;
            if (inactive)
                row.LoadInactivePanel(entry);
            else
                row.LoadActivePanel(entry, removeUnitButtonActive: false);
        }
        Show();
    }

    /// <summary>Ends delivery mode; the sector panel comes back if it is open on a sector.</summary>
    public void ClosePanel()
    {
        _sectorToAddUnit = null;
        if (UnitDescriptionPanel.IsShown)
            UnitDescriptionPanel.Close();
        if (ConfirmationPanelWithCalculatorStorage.IsShown)
            ConfirmationPanelWithCalculatorStorage.ClosePanel();
        foreach (CommonStorageUnitPanel row in _unitsPanelsList)
            if (ConfirmationPanel.IsOpenFor(row))
                ConfirmationPanel.ClosePanel();
        _canvasGroup.Active = false;
        _mapBlocker.Active = false;
        _unitsManager.ActiveAddUnitToSectorMode = false;
        (Closed ?? throw new InvalidOperationException("Nothing in the scene listens to Closed")).Invoke();
    }

    /// <summary>A new entry arrived while the panel is shown: the rows are drawn again in the current mode.</summary>
    public void AddUnitPanel(StorageUnit unit)
    {
        if (!IsShown)
            return;
        if (_sectorToAddUnit is { } sector)
            OpenPanel(sector, sector.sectorStorage.Units.Count >= _unitsManager.MaxAddUnitsTypeAmount);
        else
            OpenPanel();
    }

    /// <summary>An entry's amount grew: the row that shows it, if any, redraws it.</summary>
    private void UpdateUnitPanel(StorageUnit unit) =>
        _unitsPanelsList.Find(row => ReferenceEquals(row.LoadedUnit, unit))?.UpdatePanel();

    private void Show()
    {
        _commonStorageTable.Text = LangText.commonStorageText[0];
        _unitsScrollbarVertical.StackRows(MainScreenTheme.Gap, MainScreenTheme.Gap);
        _unitsScrollbarVertical.NormalizedPosition = 1;
        _mapBlocker.Active = _sectorToAddUnit != null;
        _canvasGroup.Active = true;
    }
}
