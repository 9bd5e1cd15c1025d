using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The shop's boosts: one tile per boost, the amount picker they open and the strip of amounts held, shown while
/// the shop shows this section.
/// </summary>
public sealed class BoostsShopSection : IShopSection
{
    private readonly BoostsManager _boostsManager;
    private readonly ShowBoostersPanel _showBoostersPanel;
    private readonly CommonDescriptionPanel _commonDescriptionPanel;
    private readonly ConfirmationPanelWithSliderStore _confirmationPanelWithSliderStore;
    private readonly Scheduler _scheduler;
    private readonly float _doubleClickWindowSeconds;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly List<BoostShopPanel> _boostShopPanels = [];

    public BoostsShopSection(BoostsManager boostsManager, ShowBoostersPanel showBoostersPanel, CommonDescriptionPanel commonDescriptionPanel,
        ConfirmationPanelWithSliderStore confirmationPanelWithSliderStore, Scheduler scheduler, float doubleClickWindowSeconds,
        MainSceneLanguageSystem languageSystem)
    {
        _boostsManager = boostsManager ?? throw new ArgumentNullException(nameof(boostsManager));
        _showBoostersPanel = showBoostersPanel ?? throw new ArgumentNullException(nameof(showBoostersPanel));
        _commonDescriptionPanel = commonDescriptionPanel ?? throw new ArgumentNullException(nameof(commonDescriptionPanel));
        _confirmationPanelWithSliderStore = confirmationPanelWithSliderStore ?? throw new ArgumentNullException(nameof(confirmationPanelWithSliderStore));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _doubleClickWindowSeconds = doubleClickWindowSeconds;
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        boostsManager.Loaded += _ => LoadTiles();
    }

    /// <summary>The height the section's tiles take in the shop's container.</summary>
    public const float SectionHeight = BoostShopPanel.Height + 2 * Cordon.Game.Scenes.MainScreenTheme.Gap;

    public IReadOnlyList<BoostShopPanel> BoostShopPanels => _boostShopPanels;

    public ConfirmationPanelWithSliderStore ConfirmationPanelWithSliderStore => _confirmationPanelWithSliderStore;

    public CommonDescriptionPanel CommonDescriptionPanel => _commonDescriptionPanel;

    /// <summary>One tile per boost, in kind order, into the shop's container for the section.</summary>
    public void Fill(Node content)
    {
        ArgumentNullException.ThrowIfNull(content);
        for (int i = 0; i < _boostsManager.BoostsList.Count; i++)
            _boostShopPanels.Add(new BoostShopPanel(content, i, _scheduler, _doubleClickWindowSeconds, _commonDescriptionPanel,
                _confirmationPanelWithSliderStore, _languageSystem));
        LoadTiles();
    }

    /// <summary>The tiles' maximum labels are refreshed and the strip shows with fresh amounts.</summary>
    public void ShowSection()
    {
        foreach (BoostShopPanel tile in _boostShopPanels)
            tile.ChekOnMaxAmount();
        _showBoostersPanel.OpenPanel();
    }

    /// <summary>The picker and the description close, and the strip hides.</summary>
    public void HideSection()
    {
        _confirmationPanelWithSliderStore.ClosePanel();
        _commonDescriptionPanel.Close();
        _showBoostersPanel.ClosePanel();
    }

    /// <summary>Each tile loads its boost once the boosts have their names and amounts; before that, tiles wait for the start.</summary>
    private void LoadTiles()
    {
        if (!_boostsManager.IsLoaded)
            return;
        for (int i = 0; i < _boostShopPanels.Count; i++)
            _boostShopPanels[i].LoadPanel(_boostsManager.BoostsList[i]);
    }
}
