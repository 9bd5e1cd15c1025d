using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The shop window: four sections, one shown at a time in its scroll view: protective means and medicine (one
/// tile per unit kind, covered until research puts the kind on sale), the boosts and the coin packages (whose tiles
/// the other parts of the economy build into the section they are given). Unit tiles follow what the common
/// storage holds of their kind each time their section opens and after each purchase. Its widgets are laid out in
/// <c>ShopPanel.Layout.cs</c>.
/// </summary>
public sealed partial class ShopPanel : IShopPanel, IShopWindow
{
    public const int IPMSection = 0;
    public const int MedicineSection = 1;
    public const int BoostsSection = 2;
    public const int CoinsSection = 3;

    private readonly UnitsManager _unitsManager;
    private readonly CommonStorage _commonStorage;
    private readonly UnitDescriptionPanel _unitsDescriptionPanel;
    private readonly ConfirmationPanelWithCalculator _confirmationPanelWithCalculator;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly IShopSection _boostsSection;
    private readonly IShopSection _coinsSection;
    private readonly List<UnitShopPanel> _IPMUnitsShopPanels = [];
    private readonly List<UnitShopPanel> _medicineUnitsShopPanels = [];
    private bool _built;
    private int _displayed = -1;

    /// <param name="boostsSection">Builds and runs the boost tiles.</param>
    /// <param name="coinsSection">Builds and runs the coin package tiles; it checks the network when it shows.</param>
    public ShopPanel(Node parent, UnitsManager unitsManager, CommonStorage commonStorage, UnitDescriptionPanel unitsDescriptionPanel,
        ConfirmationPanelWithCalculator confirmationPanelWithCalculator, MainSceneLanguageSystem languageSystem, PanelTimings timings,
        IShopSection boostsSection, IShopSection coinsSection)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(timings);
        _unitsManager = unitsManager ?? throw new ArgumentNullException(nameof(unitsManager));
        _commonStorage = commonStorage ?? throw new ArgumentNullException(nameof(commonStorage));
        _unitsDescriptionPanel = unitsDescriptionPanel ?? throw new ArgumentNullException(nameof(unitsDescriptionPanel));
        _confirmationPanelWithCalculator = confirmationPanelWithCalculator ?? throw new ArgumentNullException(nameof(confirmationPanelWithCalculator));
        _mainSceneLanguageSystem = languageSystem;
        _boostsSection = boostsSection ?? throw new ArgumentNullException(nameof(boostsSection));
        _coinsSection = coinsSection ?? throw new ArgumentNullException(nameof(coinsSection));
        confirmationPanelWithCalculator.Bought += kind =>
        {
            if (kind.IsIPM)
                UpdateIPMUnitsPanel();
            else
                UpdateMedicineUnitsPanel();
        };
        BuildWidgets(parent);
        for (int i = 0; i < unitsManager.IPMUnitsAmount; i++)
            _IPMUnitsShopPanels.Add(AddTile(_sections[IPMSection], i, timings.NormForDeltaDoubleClickTime));
        for (int i = 0; i < unitsManager.MedicineUnitsAmount; i++)
            _medicineUnitsShopPanels.Add(AddTile(_sections[MedicineSection], i, timings.NormForDeltaDoubleClickTime));
        _canvasGroup.Active = false;
    }

    public bool IsShown => _canvasGroup.Active;

    /// <summary>The section shown, -1 while the shop is closed.</summary>
    public int DisplayedSection => _displayed;

    public IReadOnlyList<UnitShopPanel> IPMUnitsShopPanels => _IPMUnitsShopPanels;

    public IReadOnlyList<UnitShopPanel> MedicineUnitsShopPanels => _medicineUnitsShopPanels;

    public ConfirmationPanelWithCalculator ConfirmationPanelWithCalculator => _confirmationPanelWithCalculator;

    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>
    /// Once per main-scene start, after the storages and the boosts: the captions, a tile per unit kind (covered
    /// unless the kind is on sale), the boost and coin package sections filled by their owners; hidden.
    /// </summary>
    public void StartShopPanel()
    {
        if (_built)
            throw new InvalidOperationException("The shop is built once per main scene");
        _built = true;
        _canvasGroup.Active = false;
        _shopPanelTable.Text = LangText.shopTables[0];
        for (int i = 0; i < _sectionCaptions.Length; i++)
            _sectionCaptions[i].Text = LangText.shopTables[i + 1];
        _confirmationPanelWithCalculator.StartPanel();
        LoadTiles(_IPMUnitsShopPanels, 0);
        LoadTiles(_medicineUnitsShopPanels, _unitsManager.IPMUnitsAmount);
        _boostsSection.Fill(_sections[BoostsSection]);
        FitToChildren(_sections[BoostsSection]);
        _coinsSection.Fill(_sections[CoinsSection]);
        FitToChildren(_sections[CoinsSection]);
    }

    /// <summary>Shows the shop at its protective-means section.</summary>
    public void OpenPanel()
    {
        _canvasGroup.Active = true;
        OpenIPMUnitsPanel();
    }

    public void OpenIPMUnitsPanel() => DisplayUnits(IPMSection);

    public void OpenMedicineUnitsPanel() => DisplayUnits(MedicineSection);

    /// <summary>Shows the boosts (the shop is shown if it was not): their section runs its strip and labels.</summary>
    public void OpenBoostsPanel()
    {
        _canvasGroup.Active = true;
        _unitsDescriptionPanel.Close();
        Display(BoostsSection);
        _boostsSection.ShowSection();
    }

    /// <summary>Shows the coin packages (the shop is shown if it was not); their section checks the network first.</summary>
    public void OpenCoinsPanel()
    {
        _canvasGroup.Active = true;
        _unitsDescriptionPanel.Close();
        Display(CoinsSection);
        _coinsSection.ShowSection();
    }

    /// <summary>Closes the picker, the sections' pickers and strip, the description box and the shop.</summary>
    public void ClosePanel()
    {
        if (_confirmationPanelWithCalculator.IsShown)
            _confirmationPanelWithCalculator.ClosePanel();
        _boostsSection.HideSection();
        _coinsSection.HideSection();
        if (_displayed >= 0)
            _sections[_displayed].Active = false;
        _displayed = -1;
        _canvasGroup.Active = false;
        if (_unitsDescriptionPanel.IsShown)
            _unitsDescriptionPanel.Close();
    }

    public void UpdateIPMUnitsPanel() => UpdateUnitsPanel(_IPMUnitsShopPanels);

    public void UpdateMedicineUnitsPanel() => UpdateUnitsPanel(_medicineUnitsShopPanels);

    public void ActivateResearchedIPMUnitAtShopPanel(int indexAtStaticPool) =>
        Uncover(_IPMUnitsShopPanels, indexAtStaticPool, IPMSection);

    public void ActivateResearchedMedicineUnitAtShopPanel(int indexAtStaticPool) =>
        Uncover(_medicineUnitsShopPanels, indexAtStaticPool - _unitsManager.IPMUnitsAmount, MedicineSection);

    private void LoadTiles(List<UnitShopPanel> tiles, int firstKind)
    {
        for (int i = 0; i < tiles.Count; i++)
        {
            StorageUnit kind = _unitsManager.GetUnitFromStaticUnitsPool(firstKind + i);
            tiles[i].LoadPanel(kind, LangText.commonTables[0]);
            if (kind.IsAvailableAtStore)
                tiles[i].ActivateUnitPanel();
            else
                tiles[i].DiactivateUnitPanel();
        }
    }

    private void Uncover(List<UnitShopPanel> tiles, int tile, int section)
    {
        if (tile < 0 || tile >= tiles.Count)
            throw new ArgumentOutOfRangeException(nameof(tile), tile, $"The shop has {tiles.Count} tiles in that section");
        tiles[tile].ActivateUnitPanel();
        if (_displayed == section)
            UpdateUnitsPanel(tiles);
    }

    /// <summary>
    /// Each tile of a kind on sale takes what the common storage holds of it: its amount and, at the most the storage
    /// may hold, the maximum label. Covered tiles stay as they are.
    /// </summary>
    private void UpdateUnitsPanel(List<UnitShopPanel> tiles)
    {
        foreach (UnitShopPanel tile in tiles)
        {
            if (_commonStorage.UnitsList.Count == 0)
            {
                tile.SetStock(0, false);
                continue;
            }
            if (tile.LoadedUnit is not { IsAvailableAtStore: true } kind)
                continue;
            StorageUnit? entry = _commonStorage.Find(kind.unitIndex);
            tile.SetStock(entry?.CurrentTotalAmount ?? 0, entry?.IsMaxAmountCommonStorage ?? false);
        }
    }

    private void DisplayUnits(int section)
    {
        _unitsDescriptionPanel.Close();
        if (section == IPMSection)
            UpdateIPMUnitsPanel();
        else
            UpdateMedicineUnitsPanel();
        Display(section);
    }
}
