using Cordon.Game.Economy;
using Cordon.Game.Seams;
using Cordon.Game.Research;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.NotBuilt;

/// <summary>
/// There is no panels manager yet, so no icons to load; closing every panel is done here: each large panel that is
/// showing closes through its own close, so the rows and tiles inside stop their countdowns and hand their timers
/// to the background (which the end of a game then stops). The panels manager replaces it.
/// </summary>
public sealed class PanelsManagerNotBuilt : IPanelsGameManager
{
    private readonly CommonStoragePanel _commonStoragePanel;
    private readonly ResearchPanel _researchPanel;
    private readonly SectorPanel _sectorPanel;
    private readonly TotalGameInfoPanel _totalGameInfoPanel;
    private readonly IShopWindow _shopWindow;
    private readonly BuyCoinsPanel _buyCoinsPanel;

    public PanelsManagerNotBuilt(CommonStoragePanel commonStoragePanel, ResearchPanel researchPanel, SectorPanel sectorPanel,
        TotalGameInfoPanel totalGameInfoPanel, IShopWindow shopWindow, BuyCoinsPanel buyCoinsPanel)
    {
        _commonStoragePanel = commonStoragePanel ?? throw new ArgumentNullException(nameof(commonStoragePanel));
        _researchPanel = researchPanel ?? throw new ArgumentNullException(nameof(researchPanel));
        _sectorPanel = sectorPanel ?? throw new ArgumentNullException(nameof(sectorPanel));
        _totalGameInfoPanel = totalGameInfoPanel ?? throw new ArgumentNullException(nameof(totalGameInfoPanel));
        _shopWindow = shopWindow ?? throw new ArgumentNullException(nameof(shopWindow));
        _buyCoinsPanel = buyCoinsPanel ?? throw new ArgumentNullException(nameof(buyCoinsPanel));
    }

    public void LoadIcons()
    {
    }

    /// <summary>
    /// The common storage first (closing it brings back a sector panel it stepped in front of), then the research
    /// window, the shop, the sector panel, the world summary and the coins window. A panel that is not showing is
    /// left alone.
    /// </summary>
    public void CloseAllOpenedPanels()
    {
        if (_commonStoragePanel.IsShown)
            _commonStoragePanel.ClosePanel();
        if (_researchPanel.IsShown)
            _researchPanel.ClosePanel();
        if (_shopWindow.IsShown)
            _shopWindow.ClosePanel();
        if (_sectorPanel.IsShown)
            _sectorPanel.ClosePanel();
        if (_totalGameInfoPanel.IsShown)
            _totalGameInfoPanel.ClosePanel();
        if (_buyCoinsPanel.IsShown)
            _buyCoinsPanel.ClosePanel();
    }

    public void OpenShopPanel()
    {
        CloseAllOpenedPanels();
        _shopWindow.OpenPanel();
    }
}
