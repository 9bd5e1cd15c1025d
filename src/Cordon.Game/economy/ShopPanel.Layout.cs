using Cordon.Game.Shell;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

// The shop's widgets: a card where the sector panel stands (the unit description opens beside it, over the map),
// its title and close button, a tab per section and the scroll view whose content is the shown section. Unit tiles
// stand in a grid of three columns.
public sealed partial class ShopPanel
{
    public const float Left = SectorPanel.Left;
    public const float Top = SectorPanel.Top;
    public const float Width = SectorPanel.Width;
    public const float Height = SectorPanel.Height;
    public const float SectionWidth = Width - 32;
    private const float ListTop = 112;
    private const float ListHeight = Height - ListTop - 16;
    private const int Columns = 3;
    private const float TileGap = (SectionWidth - Columns * UnitShopPanel.TileWidth) / (Columns + 1);

    private static readonly string[] SectionNames = ["IPMUnitsPanel", "MedicineUnitsPanel", "BoostsPanel", "CoinsPanel"];

    private CanvasGroup _canvasGroup = null!;
    private Label _shopPanelTable = null!;
    private ScrollView _scrollRectWindow = null!;
    private readonly Node[] _sections = new Node[4];
    private readonly Button[] _sectionButtons = new Button[4];
    private readonly Label[] _sectionCaptions = new Label[4];

    /// <summary>The section nodes, in section order; the boosts and coins sections are filled by their owners.</summary>
    public IReadOnlyList<Node> Sections => _sections;

    private void BuildWidgets(Node parent)
    {
        Node p = _canvasGroup = parent.Add(new CanvasGroup("ShopPanel") { BlocksRaycasts = true });
        p.At(Left, Top, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("TitleIcon", MainScreenIcons.Store) { Color = MainScreenTheme.Accent }).At(20, 18, 28, 28);
        _shopPanelTable = p.Add(new Label("ShopPanelTable") { FontSize = MainScreenTheme.TitleSize, Color = MainScreenTheme.Text, Bold = true, ShrinkToFit = true });
        _shopPanelTable.At(58, 14, Width - 130, 36);
        var close = p.Add(new Button("CloseButton") { Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius });
        close.At(Width - 56, 12, 40, 40);
        close.OnClick.Add(ClosePanel);
        p.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(16, 62, Width - 32, 1);

        Action[] openers = [OpenIPMUnitsPanel, OpenMedicineUnitsPanel, OpenBoostsPanel, OpenCoinsPanel];
        float tabWidth = (Width - 32 - 3 * MainScreenTheme.Gap) / 4;
        for (int i = 0; i < _sections.Length; i++)
        {
            (_sectionButtons[i], _sectionCaptions[i]) = PanelTab.Add(p, i, tabWidth, openers[i]);
        }

        p.Add(new Image("SectionsInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(16, ListTop, SectionWidth, ListHeight);
        _scrollRectWindow = p.Add(new ScrollView("SectionsScrollView"));
        _scrollRectWindow.At(16, ListTop, SectionWidth, ListHeight);
        for (int i = 0; i < _sections.Length; i++)
        {
            _sections[i] = _scrollRectWindow.Content.Add(new Node(SectionNames[i]));
            _sections[i].At(0, 0, SectionWidth, ListHeight);
            _sections[i].Active = false;
        }
    }

    /// <summary>Tile <paramref name="index"/> of a unit section, placed in its grid; the section grows to hold it.</summary>
    private UnitShopPanel AddTile(Node section, int index, double normForDeltaDoubleClickTime)
    {
        var tile = new UnitShopPanel("Tile" + index, _unitsManager.Scheduler, _unitsDescriptionPanel, _confirmationPanelWithCalculator,
            normForDeltaDoubleClickTime, _mainSceneLanguageSystem);
        int row = index / Columns, column = index % Columns;
        float y = TileGap + row * (UnitShopPanel.TileHeight + TileGap);
        section.Add(tile.TileObject).At(TileGap + column * (UnitShopPanel.TileWidth + TileGap), y, UnitShopPanel.TileWidth, UnitShopPanel.TileHeight);
        float bottom = y + UnitShopPanel.TileHeight + TileGap;
        if (bottom > section.Rect.Height)
            section.At(0, 0, SectionWidth, bottom);
        return tile;
    }

    /// <summary>A section filled by its owner is as tall as what was put in it, and at least as tall as the view.</summary>
    private static void FitToChildren(Node section)
    {
        float top = section.Rect.Y;
        float bottom = ListHeight;
        foreach (Node child in section.Children)
            if (child.Active)
                bottom = Math.Max(bottom, child.Rect.Bottom - top + TileGap);
        section.At(0, 0, SectionWidth, bottom);
    }

    /// <summary>Shows one section in the scroll view, at its top, and marks its tab; the sections it leaves hide.</summary>
    private void Display(int section)
    {
        if (section != BoostsSection)
            _boostsSection.HideSection();
        if (section != CoinsSection)
            _coinsSection.HideSection();
        for (int i = 0; i < _sections.Length; i++)
        {
            _sections[i].Active = i == section;
            _sectionButtons[i].Color = i == section ? MainScreenTheme.ButtonFace : MainScreenTheme.CloseFace;
        }
        _displayed = section;
        _scrollRectWindow.StackRows();
        _scrollRectWindow.NormalizedPosition = 1;
    }
}
