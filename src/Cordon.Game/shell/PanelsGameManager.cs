using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;

namespace Cordon.Game.Shell;

/// <summary>
/// The hub of the large panels: it opens one at a time after closing whichever is open, closes them all when the
/// game ends, goes to the background, before an advert and for the feedback prompt, holds the game's icons (in the
/// legend's order) and the three shared timings, and hands out the shared dialogs.
/// </summary>
public sealed class PanelsGameManager : IPanelsGameManager
{
    private readonly MainSceneSession _session;
    private readonly CommonStoragePanel _commonStoragePanel;
    private readonly ResearchPanel _researchPanel;
    private readonly IShopWindow _shopPanel;
    private readonly SectorPanel _sectorPanel;
    private readonly TotalGameInfoPanel _totalGameInfoPanel;
    private readonly LegendPanel _legendPanel;
    private readonly ICoinsWindow _buyCoinsPanel;
    private readonly List<string> _iconsSprites = [];

    // The icons, one per line of the legend.
    private readonly string _healthySprite = MainScreenIcons.Healthy;
    private readonly string _infectedSprite = MainScreenIcons.Infected;
    private readonly string _victimsSprite = MainScreenIcons.Victims;
    private readonly string _recoveredSprite = MainScreenIcons.Recovered;
    private readonly string _advertSprite = MainScreenIcons.Advert;
    private readonly string _commonStorageSprite = MainScreenIcons.CommonStorage;
    private readonly string _storeSprite = MainScreenIcons.Store;
    private readonly string _researchSprite = MainScreenIcons.Research;
    private readonly string _worldSprite = MainScreenIcons.World;
    private readonly string _legendSprite = MainScreenIcons.Legend;
    private readonly string _soundSprite = MainScreenIcons.Sound;
    private readonly string _feedbackSprite = MainScreenIcons.Feedback;
    private readonly string _languageSprite = MainScreenIcons.Language;
    private readonly string _gameStudySprite = MainScreenIcons.GameStudy;

    public PanelsGameManager(PanelTimings timings, MainSceneSession session, MainSceneDialogs dialogs, CommonDescriptionPanel commonDescriptionPanel,
        CommonStoragePanel commonStoragePanel, ResearchPanel researchPanel, IShopWindow shopPanel, SectorPanel sectorPanel,
        TotalGameInfoPanel totalGameInfoPanel, LegendPanel legendPanel, ICoinsWindow buyCoinsPanel)
    {
        ArgumentNullException.ThrowIfNull(timings);
        ArgumentNullException.ThrowIfNull(dialogs);
        TimeDelaySecondsBySecondsOfInformation = timings.TimeDelaySecondsBySecondsOfInformation;
        TimeDelaySecondsByMinutesOfInformation = timings.TimeDelaySecondsByMinutesOfInformation;
        normForDeltaDoubleClickTime = timings.NormForDeltaDoubleClickTime;
        _session = session ?? throw new ArgumentNullException(nameof(session));
        commonConfirmationPanel = dialogs.ConfirmationPanel;
        commonInformationPanel = dialogs.InformationPanel;
        this.commonDescriptionPanel = commonDescriptionPanel ?? throw new ArgumentNullException(nameof(commonDescriptionPanel));
        _commonStoragePanel = commonStoragePanel ?? throw new ArgumentNullException(nameof(commonStoragePanel));
        _researchPanel = researchPanel ?? throw new ArgumentNullException(nameof(researchPanel));
        _shopPanel = shopPanel ?? throw new ArgumentNullException(nameof(shopPanel));
        _sectorPanel = sectorPanel ?? throw new ArgumentNullException(nameof(sectorPanel));
        _totalGameInfoPanel = totalGameInfoPanel ?? throw new ArgumentNullException(nameof(totalGameInfoPanel));
        _legendPanel = legendPanel ?? throw new ArgumentNullException(nameof(legendPanel));
        _buyCoinsPanel = buyCoinsPanel ?? throw new ArgumentNullException(nameof(buyCoinsPanel));
        ConfirmationPanelWithCalculatorStorage = dialogs.AmountPicker;
    }

    public float TimeDelaySecondsBySecondsOfInformation { get; }

    public int TimeDelaySecondsByMinutesOfInformation { get; }

    public float normForDeltaDoubleClickTime { get; }

    public string PopulationInfectionRiskSprite { get; set; } = MainScreenIcons.InfectionRisk;

    public string PopulationRecoveryDegreeSprite { get; set; } = MainScreenIcons.RecoveryDegree;

    public string CoinsSprite { get; } = MainScreenIcons.Coins;

    public string TimeSprite { get; } = MainScreenIcons.Time;

    /// <summary>The eighteen icons in the legend's order (0 healthy … 17 time), once <see cref="LoadIcons"/> has run.</summary>
    public IReadOnlyList<string> IconsSprites => _iconsSprites;

    public MainSceneLanguageSystem MainSceneLanguageSystemProporties => _session.LanguageSystem;

    public ConfirmationPanel commonConfirmationPanel { get; }

    /// <summary>The shared message box: purchase and advert outcomes are told in it.</summary>
    public InformationPanel commonInformationPanel { get; }

    public CommonDescriptionPanel commonDescriptionPanel { get; }

    /// <summary>The amount picker of a delivery from the common storage.</summary>
    public ConfirmationPanelWithCalculatorStorage ConfirmationPanelWithCalculatorStorage { get; }

    public CommonStoragePanel commonStoragePanel => _commonStoragePanel;

    public ResearchPanel ResearchePanelRef => _researchPanel;

    public IShopWindow ShopPanelRef => _shopPanel;

    public SectorPanel SectorPanelProporties => _sectorPanel;

    public TotalGameInfoPanel TotalGameInfoPanelProporties => _totalGameInfoPanel;

    public LegendPanel LegendPanel => _legendPanel;

    /// <summary>Builds the icon list in the legend's order, then fills the legend from it.</summary>
    public void LoadIcons()
    {
        _iconsSprites.Clear();
        _iconsSprites.AddRange(
        [
            _healthySprite, _infectedSprite, _victimsSprite, _recoveredSprite, PopulationInfectionRiskSprite,
            PopulationRecoveryDegreeSprite, CoinsSprite, _advertSprite, _commonStorageSprite, _storeSprite,
            _researchSprite, _worldSprite, _legendSprite, _soundSprite, _feedbackSprite, _languageSprite,
            _gameStudySprite, TimeSprite,
        ]);
        _legendPanel.LoadLegendPanel(_iconsSprites);
    }

    /// <summary>
    /// Closes every large panel that is showing through its own close, in this order: the common storage (closing
    /// it brings back a sector panel it stepped in front of), the research window, the shop, the sector panel, the
    /// world summary (in either form), the legend and the coins window.
    /// </summary>
    public void CloseAllOpenedPanels()
    {
        if (_commonStoragePanel.IsShown)
            _commonStoragePanel.ClosePanel();
        if (_researchPanel.IsShown)
            _researchPanel.ClosePanel();
        if (_shopPanel.IsShown)
            _shopPanel.ClosePanel();
        if (_sectorPanel.IsShown)
            _sectorPanel.ClosePanel();
        if (_totalGameInfoPanel.IsShown)
            _totalGameInfoPanel.ClosePanel();
        if (_legendPanel.IsShown)
            _legendPanel.ClosePanel();
        if (_buyCoinsPanel.IsShown)
            _buyCoinsPanel.ClosePanel();
    }

    public void OpenStoragePanel()
    {
        CloseAllOpenedPanels();
        _commonStoragePanel.OpenPanel();
    }

    public void OpenResearchPanel()
    {
        CloseAllOpenedPanels();
        _researchPanel.OpenPanel();
    }

    public void OpenShopPanel()
    {
        CloseAllOpenedPanels();
        _shopPanel.OpenPanel();
    }

    public void OpenLegendPanel()
    {
        CloseAllOpenedPanels();
        _legendPanel.OpenPanel();
    }

    /// <summary>
    /// The world summary: its running form while the game goes on, its end form once the game is won or lost, so
    /// that the result closed away by another panel comes back as it was.
    /// </summary>
    public void OpenTotalGameInfoPanel()
    {
        CloseAllOpenedPanels();
        if (_session.GameStatus == GAME_STATUS.CONTINUE)
            _totalGameInfoPanel.OpenThenActiveGameSession();
        else
            _totalGameInfoPanel.OpenThenEndGame();
    }

    /// <summary>The coins window, from the top bar's coins button: like every large panel, alone on the map.</summary>
    public void OpenBuyCoinsPanel()
    {
        CloseAllOpenedPanels();
        _buyCoinsPanel.OpenPanel();
    }

    /// <summary>The sector panel on <paramref name="sector"/>, pressed on the map.</summary>
    public void OpenSectorPanel(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        CloseAllOpenedPanels();
        sector.OpenSector();
    }
}
