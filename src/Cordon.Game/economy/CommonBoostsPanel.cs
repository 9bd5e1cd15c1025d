using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The boost picker: one button per boost, opened for a running research from its tile or for a measure's running
/// transition from its row. A press uses one boost on it; the shop button leads to the shop's boosts. The picker
/// closes when what it was opened for completes, when the window showing that goes away, and after every use.
/// </summary>
public sealed class CommonBoostsPanel : ICommonBoostsPanel
{
    public const float Width = 3 * BoostPanel.Width + 2 * 12 + 48;
    public const float Height = 320;

    private readonly BoostsManager _boostsManager;
    private readonly IShowBoostersPanel _showBoostersPanel;
    private readonly Func<bool> _researchWindowOpen;
    private readonly Action _openShopAtBoosts;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Image _backgroundObject;
    private readonly Node _panel;
    private readonly Label _panelCommonTable;
    private readonly Label _buyButonTable;
    private readonly Node _boostPanelContent;
    private readonly List<BoostPanel> _boostPanelList = [];
    private ResearchUnit? _openedResearchUnit;
    private Mode? _openedModeUnit;
    private ModePanel? _openedModePanel;

    /// <param name="dialogs">The dialogs layer.</param>
    /// <param name="showBoostersPanel">The strip, hidden while the picker is open.</param>
    /// <param name="researchWindowOpen">The research window is open: closing the picker shows the strip again.</param>
    /// <param name="openShopAtBoosts">Closes every window and opens the shop at its boosts.</param>
    public CommonBoostsPanel(Node dialogs, BoostsManager boostsManager, IShowBoostersPanel showBoostersPanel, Func<bool> researchWindowOpen,
        Action openShopAtBoosts, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _boostsManager = boostsManager ?? throw new ArgumentNullException(nameof(boostsManager));
        _showBoostersPanel = showBoostersPanel ?? throw new ArgumentNullException(nameof(showBoostersPanel));
        _researchWindowOpen = researchWindowOpen ?? throw new ArgumentNullException(nameof(researchWindowOpen));
        _openShopAtBoosts = openShopAtBoosts ?? throw new ArgumentNullException(nameof(openShopAtBoosts));
        _mainSceneLanguageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));

        _backgroundObject = dialogs.Add(new Image("CommonBoostsPanelBackground") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundObject.Stretch();
        Node p = _panel = dialogs.Add(new Node("CommonBoostsPanel"));
        p.At((Canvas.Width - Width) / 2, MainScreenTheme.TopBarHeight + (Canvas.Height - MainScreenTheme.TopBarHeight - Height) / 2, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("TitleIcon", MainScreenIcons.Time) { Color = MainScreenTheme.Accent }).At(24, 18, 26, 26);
        _panelCommonTable = p.Add(new Label("PanelCommonTable") { FontSize = MainScreenTheme.TitleSize - 2, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _panelCommonTable.At(60, 12, Width - 130, 38);
        var close = p.Add(new Button("CloseButton") { Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius });
        close.At(Width - 56, 12, 40, 40);
        close.OnClick.Add(ClosePanel);
        _boostPanelContent = p.Add(new Node("BoostPanelContent"));
        _boostPanelContent.At(24, 62, Width - 48, BoostPanel.Height);
        for (int i = 0; i < boostsManager.BoostsList.Count; i++)
            _boostPanelList.Add(new BoostPanel(_boostPanelContent, i, this));
        var buy = p.Add(new Button("BuyButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        buy.At(Width / 2 - 130, Height - 70, 260, 48);
        buy.Add(new Image("Icon", MainScreenIcons.Store) { Color = MainScreenTheme.Text }).At(16, 12, 24, 24);
        _buyButonTable = buy.Add(new Label("BuyButonTable") { FontSize = MainScreenTheme.BodySize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center, ShrinkToFit = true });
        _buyButonTable.Stretch(44, 0, 12, 0);
        buy.OnClick.Add(GoToStore);
        boostsManager.Loaded += _ => LoadPanel();
        Hide();
    }

    public bool OffersBoosts => true;

    public bool IsShown => _panel.Active;

    public ResearchUnit? OpenedResearchUnit => _openedResearchUnit;

    public Mode? OpenedModeUnit => _openedModeUnit;

    public ModePanel? OpenedModePanel => _openedModePanel;

    public IReadOnlyList<BoostPanel> BoostPanelList => _boostPanelList;

    /// <summary>At the start: the title, the shop button's label and one button per boost, hidden.</summary>
    public void LoadPanel()
    {
        MainSceneLang text = _mainSceneLanguageSystem.MainSceneText;
        _panelCommonTable.Text = text.commonBoostsPanel[0];
        _buyButonTable.Text = text.commonBoostsPanel[1];
        IReadOnlyList<Boost> boosts = _boostsManager.BoostsList;
        for (int i = 0; i < _boostPanelList.Count; i++)
            _boostPanelList[i].LoadPanel(boosts[i], text.boostShopPanel[0]);
        Hide();
    }

    /// <summary>Opens for a running research; it closes when the research completes.</summary>
    public void OpenPanel(ResearchUnit researchUnit)
    {
        ArgumentNullException.ThrowIfNull(researchUnit);
        if (!researchUnit.IsAtProgress)
            return;
        Forget();
        _openedResearchUnit = researchUnit;
        researchUnit.Changed += OnResearchChanged;
        Show(isResearch: true);
    }

    /// <summary>Opens for the running transition of the row's mode; it closes when the transition ends.</summary>
    public void OpenPanel(ModePanel modePanel)
    {
        ArgumentNullException.ThrowIfNull(modePanel);
        if (modePanel.LoadedMode is not { IsInTransition: true } mode)
            return;
        Forget();
        _openedModeUnit = mode;
        _openedModePanel = modePanel;
        mode.Changed += OnModeChanged;
        Show(isResearch: false);
    }

    public bool IsOpenFor(ModePanel modePanel) => IsShown && ReferenceEquals(_openedModePanel, modePanel);

    /// <summary>The picker hides, forgets its target and, over the research window, gives the strip back.</summary>
    public void ClosePanel()
    {
        if (!IsShown)
            return;
        Forget();
        _panel.Active = false;
        if (_researchWindowOpen())
            _showBoostersPanel.OpenPanel();
        _backgroundObject.Active = false;
    }

    /// <summary>The shop button: the picker closes and the shop opens at its boosts (every other window closes).</summary>
    public void GoToStore()
    {
        ClosePanel();
        _openShopAtBoosts();
    }

    private void Show(bool isResearch)
    {
        _backgroundObject.Active = true;
        foreach (BoostPanel button in _boostPanelList)
            button.ThenOpenCommonBoostPanel(isResearch);
        _showBoostersPanel.ClosePanel();
        _panel.Active = true;
    }

    private void OnResearchChanged(ResearchUnit unit, ResearchUnitChange change)
    {
        if (change == ResearchUnitChange.Researched || !unit.IsAtProgress)
            ClosePanel();
    }

    private void OnModeChanged(Mode mode)
    {
        if (!mode.IsInTransition)
            ClosePanel();
    }

    private void Forget()
    {
        if (_openedResearchUnit != null)
            _openedResearchUnit.Changed -= OnResearchChanged;
        if (_openedModeUnit != null)
            _openedModeUnit.Changed -= OnModeChanged;
        _openedResearchUnit = null;
        _openedModeUnit = null;
        _openedModePanel = null;
    }

    private void Hide()
    {
        Forget();
        _panel.Active = false;
        _backgroundObject.Active = false;
    }
}
