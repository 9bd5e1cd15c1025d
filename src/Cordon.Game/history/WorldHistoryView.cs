/*
 * Builds the three pages and their tabs once, in the constructor, and afterwards only changes what
 * they show. Open stores the required figure, lays out the tabs and calls ShowPage, which switches
 * the pages and calls Refresh; Refresh rewrites the captions and then fills just the page held in
 * _page. Pressing a tab or a name enters the same path at ShowPage or ShowSector. A change of the
 * history also leads to Refresh, but only while the view is visible.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.History;

/// <summary>
/// The world summary's story of the game, in three pages behind tabs: the history chart with the list of the world
/// and its sectors (pressing a name shows its lines), the timeline of events, newest first, each leading to the
/// sector or the research it concerns, and, once the game has ended, the review.
/// </summary>
public sealed partial class WorldHistoryView
{
    private const float TabHeight = 36;
    private const float NamesWidth = 150;
    private const float RowHeight = 30;

    private readonly GameHistory _history;
    private readonly MainSceneLanguageSystem _language;
    private readonly Action<int> _openSector;
    private readonly Action<int> _openResearchSection;
    private readonly Node _root;
    private readonly Button[] _tabs = new Button[3];
    private readonly Node[] _pages = new Node[3];
    private readonly ScrollView _names;
    /// <summary>
    /// Index 0 is the world and index n + 1 is sector n; ShowSector and Refresh rely on this order.
    /// </summary>
    private readonly List<Button> _nameButtons = [];
    private readonly HistoryChart _chart;
    private readonly ScrollView _timeline;
    private readonly Label _timelineEmpty;
    private readonly Label _review;
    private readonly int _sectorCount;
    /// <summary>
    /// Kept from Open because the chart needs it again each time a sector is shown.
    /// </summary>
    private float _required;
    private int _page;

    /// <param name="openSector">Opens sector i's panel (through the panels manager).</param>
    /// <param name="openResearchSection">Opens the research window at a section (through the panels manager).</param>
    public WorldHistoryView(Node parent, GameHistory history, MainSceneLanguageSystem language, int sectorCount,
        Action<int> openSector, Action<int> openResearchSection)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _history = history ?? throw new ArgumentNullException(nameof(history));
        _language = language ?? throw new ArgumentNullException(nameof(language));
        _openSector = openSector ?? throw new ArgumentNullException(nameof(openSector));
        _openResearchSection = openResearchSection ?? throw new ArgumentNullException(nameof(openResearchSection));
        _sectorCount = sectorCount;
        _root = parent.Add(new Node("HistoryView"));
        _root.Stretch();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so each handler needs its own copy;
            // otherwise every tab would ask for page 3.
            int page = i;
            var tab = _root.Add(new Button("Tab" + i) { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
            tab.Add(new Label("Caption") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, ShrinkToFit = true }).Stretch(6, 0, 6, 0);
            tab.OnClick.Add(() => ShowPage(page));
            _tabs[i] = tab;
            _pages[i] = _root.Add(new Node("Page" + i));
            _pages[i].Stretch(0, TabHeight + 10, 0, 0);
        }

        _names = _pages[0].Add(new ScrollView("Names"));
        _names.Stretch(0, 0, 0, 0);
        // Replaces the right edge set by Stretch, leaving a column NamesWidth wide at the left, so
        // it has to come after that call.
        _names.AnchorMax = new Vec2(0, 1);
        _names.OffsetMax = new Vec2(NamesWidth, 0);
        // Starts at -1 to put the world first: five sectors give six buttons, "Name0" to "Name5".
        for (int i = -1; i < sectorCount; i++)
        {
            int sector = i;
            var name = _names.Content.Add(new Button("Name" + (i + 1)) { Color = MainScreenTheme.Inset, CornerRadius = 6 });
            name.At(0, 0, NamesWidth - 10, RowHeight - 4);
            name.Add(new Label("Caption") { FontSize = MainScreenTheme.BodySize - 3, Color = MainScreenTheme.Text, Align = TextAlign.Left, ShrinkToFit = true }).Stretch(8, 0, 4, 0);
            name.OnClick.Add(() => ShowSector(sector));
            _nameButtons.Add(name);
        }
        _names.StackRows(4, 6);
        var chartBox = _pages[0].Add(new Node("ChartBox"));
        chartBox.Stretch(NamesWidth, 0, 0, 0);
        // The chart gets a function instead of the array, so it can read the texts of the current
        // language whenever it draws.
        _chart = new HistoryChart(chartBox, history, () => Texts);

        _timeline = _pages[1].Add(new ScrollView("Timeline"));
        _timeline.Stretch();
        _timelineEmpty = _pages[1].Add(new Label("TimelineEmpty") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Align = TextAlign.Center });
        _timelineEmpty.Stretch();

        _review = _pages[2].Add(new Label("ReviewTxt") { FontSize = MainScreenTheme.BodySize - 2, Color = MainScreenTheme.Text, Align = TextAlign.Left, Wrap = true });
        _review.Stretch(8, 4, 8, 4);
        // Changes that arrive while the view is hidden are skipped; the next Open refreshes the
        // page it shows.
        history.Changed += () =>
        {
            if (_root.ActiveInHierarchy)
                Refresh();
        };
        Layout(reviewShown: false);
    }

    public HistoryChart Chart => _chart;

    /// <summary>The page shown: 0 the chart, 1 the timeline, 2 the review.</summary>
    public int Page => _page;

    public ScrollView Timeline => _timeline;

    public Label ReviewText => _review;

    /// <summary>
    /// Looked up on each use, so a changed language takes effect at the next Refresh.
    /// </summary>
    private string[] Texts => _language.MainSceneText.gameHistory;

    /// <summary>Opens on the chart during play, or on the review at the end of a game.</summary>
    public void Open(float required, bool ended)
    {
        // Must be set before ShowPage, whose refresh hands it to the chart.
        _required = required;
        Layout(ended);
        ShowPage(ended ? 2 : 0);
    }

    public void ShowPage(int page)
    {
        // Set before Refresh, which chooses what to fill by this field.
        _page = page;
        for (int i = 0; i < 3; i++)
        {
            _pages[i].Active = i == page;
            _tabs[i].Color = i == page ? MainScreenTheme.Accent.WithAlpha(0.55f) : MainScreenTheme.ButtonFace;
        }
        Refresh();
    }

    /// <summary>Shows the lines of the world (-1) or of a sector.</summary>
    public void ShowSector(int sector)
    {
        // Button i stands for sector i - 1: sector 2 highlights button 3, and the world (-1)
        // highlights button 0.
        for (int i = 0; i < _nameButtons.Count; i++)
            _nameButtons[i].Color = i == sector + 1 ? MainScreenTheme.ButtonFace : MainScreenTheme.Inset;
        _chart.Show(sector, _required);
    }

    public void Refresh()
    {
        string[] texts = Texts;
        string[] sectorNames = _language.MainSceneText.sectorsName;
        for (int i = 0; i < 3; i++)
            _tabs[i].Get<Label>("Caption").Text = texts[i];
        // Sector names are read here without the range check of Name, so the language must supply
        // at least _sectorCount of them.
        for (int i = 0; i < _nameButtons.Count; i++)
            _nameButtons[i].Get<Label>("Caption").Text = i == 0 ? texts[3] : sectorNames[i - 1];
        switch (_page)
        {
            case 0:
                // Showing the chart's own sector again redraws its lines and keeps the player's
                // choice.
                ShowSector(_chart.Sector);
                break;
            case 1:
                FillTimeline();
                break;
            default:
                _review.Text = ReviewLines();
                break;
        }
    }

    /// <summary>
    /// Shares the width among the visible tabs with gaps of 8: at 500, two tabs are 246 wide and
    /// the second starts at 254, while three are about 161 each. The width is read only when this
    /// runs, from the constructor and from Open, and 500 stands in until the root has one.
    /// </summary>
    private void Layout(bool reviewShown)
    {
        int tabs = reviewShown ? 3 : 2;
        float width = _root.Rect.Width > 0 ? _root.Rect.Width : 500;
        float tabWidth = (width - (tabs - 1) * 8) / tabs;
        for (int i = 0; i < 3; i++)
        {
            _tabs[i].Active = i < tabs;
            _tabs[i].At(i * (tabWidth + 8), 0, tabWidth, TabHeight);
        }
    }
}
