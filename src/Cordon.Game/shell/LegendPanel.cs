using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The legend: every icon of the game with what it means, in the order of the panels manager's icons, and below
/// them the keys of the keyboard; beside them, a column of the map's colours. Filled once at start by the panels
/// manager; opened from the top bar.
/// </summary>
public sealed class LegendPanel
{
    public const float Width = 1248;
    public const float Height = 600;
    public const int ElementCount = 18;

    private const float Pad = MainScreenTheme.Pad;
    private const float IconsWidth = 1000;
    private const float ColumnWidth = (IconsWidth - 3 * Pad) / 2;
    private const int RowsPerColumn = ElementCount / 2;
    private const float ElementsTop = 74;
    private const float KeysTop = ElementsTop + RowsPerColumn * LegendElement.Height + 12;
    private const int KeyCount = 5;
    private const float KeyRowHeight = 32;
    private const float KeyCapWidth = 200;

    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Node _panel;
    private readonly Label _panelTable;
    private readonly Node _legendElementsPool;
    private readonly List<LegendElement> _elements = [];
    private readonly Label _keysTable;
    private readonly List<(Label Keys, Label Meaning)> _keys = [];

    /// <summary>Builds the legend, hidden, in the panels layer <paramref name="panels"/>.</summary>
    public LegendPanel(Node panels, MainSceneLanguageSystem languageSystem, MapColourChoice colours, SignallingTuning signalling)
    {
        ArgumentNullException.ThrowIfNull(panels);
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        Node p = _panel = panels.Add(new Node("LegendPanel"));
        p.Anchored(0.5f, 0.5f, Width, Height, dy: MainScreenTheme.TopBarHeight / 2);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("TitleIcon", MainScreenIcons.Legend) { Color = MainScreenTheme.Accent }).At(20, 17, 28, 28);
        _panelTable = p.Add(new Label("PanelTable") { FontSize = MainScreenTheme.TitleSize, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _panelTable.At(58, 14, Width - 130, 36);
        var close = CloseButton = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        close.At(Width - 56, 12, 40, 40);
        close.OnClick.Add(ClosePanel);
        p.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(Pad, 62, Width - 2 * Pad, 1);

        _legendElementsPool = p.Add(new Node("LegendElementsPool"));
        _legendElementsPool.At(Pad, ElementsTop, IconsWidth - 2 * Pad, RowsPerColumn * LegendElement.Height);
        for (int i = 0; i < ElementCount; i++)
        {
            var element = new LegendElement(this, _legendElementsPool, i, ColumnWidth);
            element.Row.At(i / RowsPerColumn * (ColumnWidth + Pad), i % RowsPerColumn * LegendElement.Height, ColumnWidth, LegendElement.Height - 4);
            _elements.Add(element);
        }

        p.Add(new Image("KeysRule") { Color = MainScreenTheme.CardEdge }).At(Pad, KeysTop - 6, IconsWidth - 2 * Pad, 1);
        _keysTable = p.Add(new Label("KeysTable") { FontSize = MainScreenTheme.HeadingSize, Bold = true, Color = MainScreenTheme.SoftText, ShrinkToFit = true });
        _keysTable.At(Pad + 4, KeysTop, IconsWidth - 2 * Pad, 28);
        Node keys = p.Add(new Node("Keys"));
        keys.At(Pad, KeysTop + 32, IconsWidth - 2 * Pad, 3 * KeyRowHeight);
        for (int i = 0; i < KeyCount; i++)
            _keys.Add(KeyRow(keys, i));
        p.Add(new Image("MapRule") { Color = MainScreenTheme.CardEdge }).At(IconsWidth - Pad / 2, ElementsTop, 1, Height - ElementsTop - Pad);
        Node map = p.Add(new Node("MapColours"));
        map.At(IconsWidth, ElementsTop, Width - IconsWidth - Pad, Height - ElementsTop - Pad);
        MapColours = new LegendMapColours(map, colours, signalling);
        _panel.Active = false;
    }

    /// <summary>The column explaining the map's colours.</summary>
    public LegendMapColours MapColours { get; }

    public bool IsShown => _panel.Active;

    /// <summary>Closes the legend.</summary>
    public Button CloseButton { get; }

    /// <summary>Element i explains icon i.</summary>
    public IReadOnlyList<LegendElement> Elements => _elements;

    public string Title => _panelTable.Text;

    /// <summary>Each key, or keys, and what it does, in the order shown.</summary>
    public IEnumerable<(string Keys, string Meaning)> KeyTexts => _keys.Select(k => (k.Keys.Text, k.Meaning.Text));

    /// <summary>Fills every element with its icon and text, the title and the keys, and hides the legend.</summary>
    public void LoadLegendPanel(IReadOnlyList<string> icons)
    {
        MainSceneLang text = _languageSystem.MainSceneText;
        foreach (LegendElement element in _elements)
            element.LoadLegendElement(icons, text.legendDescriptions);
        string[] tables = text.legendPanelTables;
        _panelTable.Text = tables[0];
        _keysTable.Text = tables[1];
        for (int i = 0; i < _keys.Count; i++)
        {
            _keys[i].Keys.Text = tables[2 + 2 * i];
            _keys[i].Meaning.Text = tables[3 + 2 * i];
        }
        MapColours.LoadTexts(text.mapLegend);
        _panel.Active = false;
    }

    public void OpenPanel() => _panel.Active = true;

    public void ClosePanel() => _panel.Active = false;

    private static (Label Keys, Label Meaning) KeyRow(Node parent, int i)
    {
        var row = parent.Add(new Node("Key" + i));
        row.At(i / 3 * (ColumnWidth + Pad), i % 3 * KeyRowHeight, ColumnWidth, KeyRowHeight - 4);
        row.Add(new Image("KeyCap") { Color = MainScreenTheme.ButtonFace, CornerRadius = 6 }).At(0, 0, KeyCapWidth, KeyRowHeight - 4);
        var keysLabel = row.Add(new Label("Keys")
        {
            FontSize = MainScreenTheme.SmallSize, Bold = true, Align = TextAlign.Center, Color = MainScreenTheme.Text, ShrinkToFit = true,
        });
        keysLabel.At(6, 0, KeyCapWidth - 12, KeyRowHeight - 4);
        var meaning = row.Add(new Label("Meaning")
        {
            FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, ShrinkToFit = true, Wrap = true,
        });
        meaning.At(KeyCapWidth + 10, 0, ColumnWidth - KeyCapWidth - 10, KeyRowHeight - 4);
        return (keysLabel, meaning);
    }
}
