/*
 * Builds the panel's whole widget tree once, from the constructor, and keeps references to the
 * widgets that change later. BuildWidgets goes from top to bottom and leaves repeated shapes to
 * small helpers, each of which adds nodes to a given parent and returns the labels or gauges to be
 * filled. Positions are relative to the parent node, and most are literals chosen to fit each
 * other, so moving one section means checking its neighbours. Captions get their words in
 * StartSectorPanel, figures in the Update methods, and list rows and tiles through AddModePanel
 * and AddStorageUnitPanelSector.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

// The panel's widgets on the right of the map: a header with the sector's name and the close button; the four
// population figures beside the risk, recovery and coin boxes; the measures list; the supplies list with the
// add-supplies button. Numbers are right-aligned so their digits line up.
public sealed partial class SectorPanel
{
    public const float Left = 688;
    public const float Top = 76;
    /// <summary>
    /// The lists, stat boxes and close button derive their right edge from this, ending 16 short of
    /// it; the population rows have a fixed width of 272 and do not follow.
    /// </summary>
    public const float Width = 576;
    /// <summary>
    /// Only the panel and its edge use the height. The sections have fixed tops, the last ending at
    /// 518 + 98 = 616, which leaves 16 below it.
    /// </summary>
    public const float Height = 632;

    /// <summary>
    /// Root of all the widgets. The constructor must assign it before it calls BuildWidgets, which
    /// fills the null! fields below.
    /// </summary>
    private readonly CanvasGroup _canvasGroup;
    private Button _closeButton = null!;
    private Label _modeTabel = null!;
    private Label _populationTable = null!;
    private Label _protectionTable = null!;
    private Label _acceptedModesTable = null!;
    private Label _addButtonTable = null!;
    private Label _offTable = null!;
    private Label _activeUnitsTable = null!;
    private Label _sectorName = null!;
    private Label _healthPopulationText = null!;
    private Label _deadPopulationText = null!;
    private Label _infectedPopulationText = null!;
    private Label _recoveredPopulationAmountText = null!;
    private Label _infectionRiskText = null!;
    private Label _recoveryDegreeText = null!;
    private Label _cashProfitText = null!;
    private Label _acceptedModesText = null!;
    private Label _activeUnitsTypeAmountText = null!;
    private Image _infectionRiskGauge = null!;
    private Image _recoveryDegreeGauge = null!;
    /// <summary>
    /// Active only while the opened sector is off; OpenPanel switches it together with _offTable.
    /// </summary>
    private Image _backgroundPanelForCLoseModes = null!;
    private ScrollView _modesScrollbarVertical = null!;
    private ScrollView _unitsScrollbarVertical = null!;
    private Node _modesPanelContent = null!;

    /// <summary>Sends units from the common storage to the opened sector.</summary>
    public Button addUnitToStorageButton { get; private set; } = null!;

    /// <summary>The parent of the unit tiles.</summary>
    public Node unitsPanel { get; private set; } = null!;

    /// <summary>
    /// The order of adding matters: backgrounds come before what lies on them, and the cover of the
    /// measures list comes after the list. The constructor attaches the click handlers right after
    /// this returns, so both buttons must exist by then.
    /// </summary>
    private void BuildWidgets()
    {
        Node p = _canvasGroup;
        p.At(Left, Top, Width, Height);
        // One unit larger on each side than the backdrop, with a radius larger by one, so a thin
        // even rim stays visible around it.
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch();

        _sectorName = p.Add(TextLabel("SectorName", MainScreenTheme.TitleSize, MainScreenTheme.Text, bold: true));
        // Runs from 20 to 504, which keeps 16 free before the close button at 520; a longer name
        // shrinks instead of running under it.
        _sectorName.At(20, 14, Width - 92, 36);
        _sectorName.ShrinkToFit = true;
        _closeButton = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _closeButton.At(Width - 56, 12, 40, 40);
        Rule(p, 62);

        _populationTable = Caption(p, "PopulationTable", 20, 72);
        // The row number alone sets the place on screen, so infected stands above dead although
        // the redraw table lists dead first.
        _healthPopulationText = PeopleRow(p, "Healthy", 0, MainScreenIcons.Healthy, MainScreenTheme.Healthy);
        _infectedPopulationText = PeopleRow(p, "Infected", 1, MainScreenIcons.Infected, MainScreenTheme.Infected);
        _deadPopulationText = PeopleRow(p, "Dead", 2, MainScreenIcons.Victims, MainScreenTheme.Victims);
        _recoveredPopulationAmountText = PeopleRow(p, "Recovered", 3, MainScreenIcons.Recovered, MainScreenTheme.Recovered);

        (_infectionRiskText, _infectionRiskGauge) = StatBox(p, "InfectionRisk", 0, MainScreenIcons.InfectionRisk, MainScreenTheme.Risk, gauge: true);
        (_recoveryDegreeText, _recoveryDegreeGauge) = StatBox(p, "RecoveryDegree", 1, MainScreenIcons.RecoveryDegree, MainScreenTheme.Recovery, gauge: true);
        (_cashProfitText, _) = StatBox(p, "CashProfit", 2, MainScreenIcons.Coins, MainScreenTheme.Coins, gauge: false);
        // The population rows end at 244 and the stat boxes at 234, so the line at 246 clears both
        // columns.
        Rule(p, 246);

        // Inset, scroll view and cover share this rectangle, 290 to 462, and must move together,
        // or part of the list would stay uncovered when the sector is off.
        const float modesTop = 290, modesHeight = 172;
        _modeTabel = Caption(p, "ModeTabel", 20, 256);
        (_acceptedModesTable, _acceptedModesText) = Counter(p, "AcceptedModes", 256);
        p.Add(new Image("ModesInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(16, modesTop, Width - 32, modesHeight);
        _modesScrollbarVertical = p.Add(new ScrollView("ModesScrollView"));
        _modesScrollbarVertical.At(16, modesTop, Width - 32, modesHeight);
        // AddModePanel puts the rows here, and StartSectorPanel reads the child order back as the
        // mode kind, so any other child order changes which row shows which kind.
        _modesPanelContent = _modesScrollbarVertical.Content;
        // Blocks the pointer so that the measures beneath cannot be used while the sector is off.
        _backgroundPanelForCLoseModes = p.Add(new Image("BackgroundPanelForCloseModes")
        {
            Color = MainScreenTheme.OffCover,
            CornerRadius = 10,
            BlocksPointer = true,
        });
        _backgroundPanelForCLoseModes.At(16, modesTop, Width - 32, modesHeight);
        // Added after the cover, so its words stand on top of it rather than being dimmed with the
        // rows.
        _offTable = p.Add(TextLabel("OffTable", MainScreenTheme.HeadingSize, MainScreenTheme.Text, bold: true));
        _offTable.At(48, modesTop, Width - 96, modesHeight);
        _offTable.Align = TextAlign.Center;
        _offTable.Wrap = true;
        Rule(p, 474);

        const float unitsTop = 518, unitsHeight = 98;
        _protectionTable = Caption(p, "ProtectionTable", 20, 484);
        (_activeUnitsTable, _activeUnitsTypeAmountText) = Counter(p, "ActiveUnits", 484);
        // 396 wide, ending at 412; the add button starts at 424, which leaves a gap of 12.
        p.Add(new Image("UnitsInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(16, unitsTop, Width - 180, unitsHeight);
        _unitsScrollbarVertical = p.Add(new ScrollView("UnitsScrollView"));
        _unitsScrollbarVertical.At(16, unitsTop, Width - 180, unitsHeight);
        unitsPanel = _unitsScrollbarVertical.Content;

        addUnitToStorageButton = p.Add(new Button("AddUnitButton") { Color = MainScreenTheme.ActionFace, CornerRadius = 10 });
        addUnitToStorageButton.At(Width - 152, unitsTop, 136, unitsHeight);
        // Centred across the button: (136 - 36) / 2 = 50. It ends at 48, just above the caption at
        // 52.
        addUnitToStorageButton.Add(new Image("Icon", MainScreenIcons.Add) { Color = MainScreenTheme.Text }).At(50, 12, 36, 36);
        _addButtonTable = addUnitToStorageButton.Add(TextLabel("AddButtonTable", MainScreenTheme.SmallSize + 1, MainScreenTheme.Text, bold: true));
        _addButtonTable.At(8, 52, 120, 38);
        _addButtonTable.Align = TextAlign.Center;
        _addButtonTable.Wrap = true;
        _addButtonTable.ShrinkToFit = true;
    }

    private static Label TextLabel(string name, float size, Color color, bool bold = false) =>
        new(name) { FontSize = size, Color = color, Bold = bold, Align = TextAlign.Left };

    /// <summary>
    /// At x = 20 the caption ends at 280, exactly where the caption made by Counter begins, so the
    /// two can share a line without overlapping.
    /// </summary>
    private static Label Caption(Node parent, string name, float x, float y)
    {
        var label = parent.Add(TextLabel(name, MainScreenTheme.HeadingSize, MainScreenTheme.SoftText, bold: true));
        label.At(x, y, 260, 26);
        label.ShrinkToFit = true;
        return label;
    }

    private static void Rule(Node parent, float y) =>
        parent.Add(new Image($"Rule{y:0}") { Color = MainScreenTheme.CardEdge }).At(16, y, Width - 32, 1);

    /// <summary>A caption and its count at the right of a section's heading ("Active measures: 2").</summary>
    private static (Label Caption, Label Value) Counter(Node parent, string name, float y)
    {
        var caption = parent.Add(TextLabel(name + "Table", MainScreenTheme.BodySize, MainScreenTheme.SoftText));
        // Spans 280 to 516, right-aligned against the count, which starts at 520; a long
        // translation shrinks rather than reaching the number.
        caption.At(Width / 2 - 8, y, Width / 2 - 52, 26);
        caption.Align = TextAlign.Right;
        caption.ShrinkToFit = true;
        var value = parent.Add(TextLabel(name + "Text", MainScreenTheme.ValueSize, MainScreenTheme.Accent, bold: true));
        value.At(Width - 56, y, 40, 26);
        value.Align = TextAlign.Right;
        return (caption, value);
    }

    /// <summary>One population figure: its icon and its number with the share, on an inset row.</summary>
    private static Label PeopleRow(Node parent, string name, int row, string icon, Color color)
    {
        const float rowHeight = 36, x = 16, width = 272;
        // Rows repeat every 36 but are 32 high, leaving 4 between them: row 3 starts at 104 + 3 *
        // 36 = 212 and ends at 244.
        float y = 104 + row * (rowHeight + 0);
        var group = parent.Add(new Node(name + "Row"));
        group.At(x, y, width, rowHeight - 4);
        group.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        group.Add(new Image("Icon", icon) { Color = color }).At(10, 5, 22, 22);
        var value = group.Add(TextLabel(name + "Text", MainScreenTheme.ValueSize, MainScreenTheme.Text, bold: true));
        value.At(40, 0, width - 52, rowHeight - 4);
        value.Align = TextAlign.Right;
        value.ShrinkToFit = true;
        return value;
    }

    /// <summary>A box on the right of the population: icon, value and, for percentages, a gauge under the value.</summary>
    private static (Label Value, Image Gauge) StatBox(Node parent, string name, int row, string icon, Color color, bool gauge)
    {
        // 576 - 320 = 256 wide, so the boxes run from 304 to 560, 16 to the right of the
        // population rows.
        const float x = 304, width = Width - 320, boxHeight = 48;
        // A step of 56 puts the boxes at 74, 130 and 186.
        float y = 74 + row * (boxHeight + 8);
        var group = parent.Add(new Node(name + "Box"));
        group.At(x, y, width, boxHeight);
        group.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        group.Add(new Image("Icon", icon) { Color = color }).At(12, 12, 24, 24);
        var value = group.Add(TextLabel(name + "Text", MainScreenTheme.ValueSize + 1, MainScreenTheme.Text, bold: true));
        // With a gauge the value takes 4 to 30, above the bar at 34; without one it gets the full
        // height of the box.
        value.At(46, gauge ? 4 : 0, width - 58, gauge ? 26 : boxHeight);
        value.Align = TextAlign.Right;
        value.ShrinkToFit = true;
        // Without a gauge this image is returned but never added to the tree, so setting it would
        // show nothing; the coins box discards it.
        Image fill = new("Gauge");
        if (gauge)
        {
            group.Add(new Image("GaugeTrack") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 3 }).At(46, 34, width - 58, 6);
            // Lies exactly over the track and starts empty; the Update methods set FillAmount as a
            // fraction, not a percentage.
            fill = group.Add(new Image("Gauge") { Color = color, CornerRadius = 3, FillDirection = FillDirection.FromLeft, FillAmount = 0 });
            fill.At(46, 34, width - 58, 6);
        }
        return (value, fill);
    }
}
