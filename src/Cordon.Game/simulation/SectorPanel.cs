using Cordon.Game.Seams;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// The window that shows one sector: its name, its people with their shares, its infection risk, recovery degree
/// and coins per step, the count of its measures and supply kinds, one row per measure kind and one tile per
/// supply kind it holds. While it shows a sector it listens to the sector's announcements and redraws what changed.
/// Its widgets are laid out in <c>SectorPanel.Layout.cs</c>, its values written in <c>SectorPanel.Values.cs</c>.
/// </summary>
public sealed partial class SectorPanel : ISectorPanel
{
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly ILog _log;
    private readonly List<ISectorPanelModeRow> _registeredRows = [];
    private readonly List<ISectorPanelUnitTile> _registeredTiles = [];
    private readonly List<ISectorPanelModeRow> _modePanels = [];
    private readonly List<ISectorPanelUnitTile> _storageUnitPanelSector = [];
    private readonly Action<Sector, SectorChange> _onSectorChanged;
    private Sector? _openedSector;

    /// <param name="modeManager">Gives the ready copies of the modes and the measures limit.</param>
    /// <param name="unitsManager">Gives the most unit kinds a sector holds and marks a delivery under way.</param>
    /// <param name="informationPanel">Tells the player a storage can take no more.</param>
    /// <param name="unitDescriptionPanel">The unit description the tiles open, closed with the panel.</param>
    /// <param name="confirmationPanel">The question box the rows ask through, closed with the panel.</param>
    public SectorPanel(Node parent, MainSceneLanguageSystem languageSystem, ISoundManager soundManager, ILog log,
        IModeManager modeManager, IUnitsManager unitsManager, IInformationPanel informationPanel,
        IUnitDescriptionPanel unitDescriptionPanel, ConfirmationPanel confirmationPanel)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SoundManager = soundManager ?? throw new ArgumentNullException(nameof(soundManager));
        ModeManager = modeManager ?? throw new ArgumentNullException(nameof(modeManager));
        UnitsManager = unitsManager ?? throw new ArgumentNullException(nameof(unitsManager));
        InformationPanel = informationPanel ?? throw new ArgumentNullException(nameof(informationPanel));
        UnitDescriptionPanel = unitDescriptionPanel ?? throw new ArgumentNullException(nameof(unitDescriptionPanel));
        ConfirmationPanel = confirmationPanel ?? throw new ArgumentNullException(nameof(confirmationPanel));
        _mainSceneLanguageSystem = languageSystem;
        _log = log;
        _onSectorChanged = OnSectorChanged;
        _canvasGroup = parent.Add(new CanvasGroup("SectorPanel") { BlocksRaycasts = true });
        BuildWidgets();
        _closeButton.OnClick.Add(ClosePanel);
        addUnitToStorageButton.OnClick.Add(PressOnAddUnitToStorageButton);
    }

    public Sector? openedSector => _openedSector;

    /// <summary>The mode rows, row i for mode kind i, collected at start.</summary>
    public IReadOnlyList<ISectorPanelModeRow> modePanels => _modePanels;

    public IReadOnlyList<ISectorPanelUnitTile> StorageUnitPanelsSector => _storageUnitPanelSector;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public bool IsShown => _canvasGroup.Active;

    public IModeManager ModeManager { get; }

    public IUnitsManager UnitsManager { get; }

    public IInformationPanel InformationPanel { get; }

    public IUnitDescriptionPanel UnitDescriptionPanel { get; }

    public ISoundManager SoundManager { get; }

    public ConfirmationPanel ConfirmationPanel { get; }

    /// <summary>
    /// The player asked to add supplies to the sector (the second value: it already holds as many kinds as it may);
    /// the panel has stepped aside, and the common storage is to open for the delivery.
    /// </summary>
    public event Action<Sector, bool>? AddUnitsAsked;

    /// <summary>Places a measure row in the measures list; rows are taken in list order at start (row i, mode kind i).</summary>
    public void AddModePanel(ISectorPanelModeRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        _modesPanelContent.Add(row.RowObject);
        _registeredRows.Add(row);
    }

    /// <summary>Places a unit tile in the supplies list; tiles are taken in list order at start.</summary>
    public void AddStorageUnitPanelSector(ISectorPanelUnitTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        unitsPanel.Add(tile.TileObject);
        _registeredTiles.Add(tile);
    }

    /// <summary>When the main scene starts: hidden, rows and tiles collected in child order, captions written.</summary>
    public void StartSectorPanel()
    {
        _canvasGroup.Active = false;
        _modePanels.Clear();
        _modePanels.AddRange(InChildOrder(_modesPanelContent, _registeredRows, r => r.RowObject));
        _storageUnitPanelSector.Clear();
        _storageUnitPanelSector.AddRange(InChildOrder(unitsPanel, _registeredTiles, t => t.TileObject));
        foreach (ISectorPanelUnitTile tile in _storageUnitPanelSector)
            tile.StartStorageUnitPanelSector();

        string[] captions = Text.sectorPanelTables;
        _modeTabel.Text = captions[0];
        _populationTable.Text = captions[1];
        _protectionTable.Text = captions[2];
        _acceptedModesTable.Text = captions[3];
        _addButtonTable.Text = captions[4];
        _offTable.Text = captions[5];
        _activeUnitsTable.Text = captions[6];
    }

    /// <summary>
    /// Shows the panel on <paramref name="sector"/> (the sector marks itself open afterwards) and listens to it until
    /// the panel closes. A sector already shown is closed first, exactly as the close button closes it, so that its
    /// rows hand their running transitions and count-downs to the background and the panel no longer listens to it.
    /// </summary>
    public void OpenPanel(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        if (_openedSector != null)
            ClosePanel();
        _openedSector = sector;
        bool off = sector.SectorIsOff;
        addUnitToStorageButton.Interactable = !off;
        _backgroundPanelForCLoseModes.Active = off;
        _offTable.Active = off;
        _canvasGroup.Interactable = true;
        _canvasGroup.Active = true;
        LoadSectorStoragePanel(sector.sectorStorage.Units);
        UpdateAllSectorInfo();
        ShowModes();
        ScrollListsToTop();
        SoundManager.PressOnOpenSectorButtonSound(sector.GetInfectedAndDiedPopulationPercentFromHealthyAtStart());
        _canvasGroup.Alpha = 1;
        sector.Changed += _onSectorChanged;
    }

    /// <summary>Back from the common storage: the panel shows the opened sector again, without a sound.</summary>
    public void OpenPanelFromCommonStorage()
    {
        Sector sector = Opened;
        _canvasGroup.Interactable = true;
        _canvasGroup.Active = true;
        LoadSectorStoragePanel(sector.sectorStorage.Units);
        UpdateAllSectorInfo();
        ShowModes();
        ScrollListsToTop();
        _canvasGroup.Alpha = 1;
    }

    public void ClosePanel()
    {
        if (_openedSector is { } sector)
        {
            CancelShowResidueActiveTimeOfUnits();
            foreach (ISectorPanelModeRow row in _modePanels)
                if (row.HoldsMode)
                    row.ThenCloseSectorPanel();
            sector.Changed -= _onSectorChanged;
            sector.CloseSector();
            _openedSector = null;
        }
        if (UnitDescriptionPanel.IsShown)
            UnitDescriptionPanel.Close();
        if (ConfirmationPanel.IsOpen)
            ConfirmationPanel.ClosePanel();
        if (InformationPanel.IsShown)
            InformationPanel.ClosePanel();
        SoundManager.StopPlayOpenSectorSound();
        _canvasGroup.Active = false;
    }

    /// <summary>While the common storage delivers to the opened sector: transparent and deaf, still active.</summary>
    public void HidePanel()
    {
        _canvasGroup.Alpha = 0;
        _canvasGroup.Interactable = false;
    }

    /// <summary>
    /// Fills the measure rows: the sector's own modes go to the row of their kind, then every row still empty in
    /// this pass shows the ready copy of its kind.
    /// </summary>
    public void ShowModes()
    {
        Sector sector = Opened;
        Span<bool> loaded = stackalloc bool[_modePanels.Count];
        foreach (IMode mode in sector.modes)
        {
            int row = mode.ModeIndex;
            if (row < 0 || row >= _modePanels.Count)
                continue;
            _modePanels[row].LoadPanel(mode);
            loaded[row] = true;
        }
        IReadOnlyList<IMode> pool = ModeManager.modesDynamicList;
        for (int i = 0; i < _modePanels.Count; i++)
            if (!loaded[i] && i < pool.Count)
                _modePanels[i].LoadPanel(pool[i]);
        StackList(_modesScrollbarVertical);
    }

    public bool ChekOnMaxAcceptedModes() => Opened.TotalActiveModesCounter >= ModeManager.CanAcceptModeAtSectorAtOneMoment;

    /// <summary>
    /// The add-supplies button: a storage that already holds the most kinds a sector may, each at the amount the
    /// sector needs, is refused with a message; otherwise the panel steps aside for the common storage.
    /// </summary>
    public void PressOnAddUnitToStorageButton()
    {
        Sector sector = Opened;
        ISectorStorage storage = sector.sectorStorage;
        storage.ChekOnMaxAmountUnitsAtSectorStorage();
        bool fullOfKinds = storage.Units.Count == UnitsManager.MaxAddUnitsTypeAmount;
        if (storage.MaxUnitsAmountAtSector && fullOfKinds)
        {
            InformationPanel.SetText(Text.unitsCommon[0]);
            return;
        }
        HidePanel();
        (AddUnitsAsked ?? throw new InvalidOperationException("Nothing in the scene listens to AddUnitsAsked")).Invoke(sector, fullOfKinds);
        UnitsManager.ActiveAddUnitToSectorMode = true;
    }

    /// <summary>Tile i shows unit i; the tiles left over are switched off.</summary>
    public void LoadSectorStoragePanel(IReadOnlyList<IStorageUnit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        for (int i = 0; i < _storageUnitPanelSector.Count; i++)
        {
            ISectorPanelUnitTile tile = _storageUnitPanelSector[i];
            if (i < units.Count)
                tile.LoadPanel(units[i]);
            else
                tile.DiactivatePanel();
        }
        StackList(_unitsScrollbarVertical);
    }

    /// <summary>Loads a newly delivered unit into the tile after the last one.</summary>
    public void AddNewUnitPanel(IStorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        int index = Opened.sectorStorage.Units.Count - 1;
        if (index < 0 || index >= _storageUnitPanelSector.Count)
            return;
        _storageUnitPanelSector[index].LoadPanel(unit);
        StackList(_unitsScrollbarVertical);
    }

    /// <summary>
    /// Stops the remaining-time displays of the tiles that show the opened sector's units. Each unit then counts down
    /// on its own, and one that has run out leaves its storage at once, which loads the tiles again: so the walk goes
    /// over a copy of the units and looks for the tile of each one when it comes to it.
    /// </summary>
    public void CancelShowResidueActiveTimeOfUnits()
    {
        _log.Info("CancelShowResidueActiveTimeOfUnits");
        if (_openedSector == null)
            return;
        foreach (IStorageUnit unit in _openedSector.sectorStorage.Units.ToArray())
            TileShowing(unit)?.CancelShowResidueActiveTimeOfUnits();
    }

    private ISectorPanelUnitTile? TileShowing(IStorageUnit unit) =>
        _storageUnitPanelSector.Find(tile => ReferenceEquals(tile.ShownUnit, unit));

    private MainSceneLang Text => _mainSceneLanguageSystem.MainSceneText;

    private GameNumbers Numbers => _mainSceneLanguageSystem.Numbers;

    private Sector Opened => _openedSector
        ?? throw new InvalidOperationException("The sector panel shows no sector: it was asked for the opened sector while closed");

    private void ScrollListsToTop()
    {
        _modesScrollbarVertical.NormalizedPosition = 1;
        _unitsScrollbarVertical.NormalizedPosition = 1;
    }

    /// <summary>
    /// Stacks a list's rows. A list whose rows all fit needs no clipping, and drawing it unclipped spares the frame
    /// the scissor's two batch flushes.
    /// </summary>
    private static void StackList(ScrollView list)
    {
        list.StackRows(MainScreenTheme.Gap, MainScreenTheme.Gap);
        list.ClipChildren = list.MaxScroll > 0;
    }

    private static IEnumerable<T> InChildOrder<T>(Node parent, List<T> registered, Func<T, Node> nodeOf)
    {
        foreach (Node child in parent.Children)
            foreach (T item in registered)
                if (ReferenceEquals(nodeOf(item), child))
                    yield return item;
    }
}
