using Cordon.Game.History;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

// The panel's widgets in the middle of the map: the title with the back button; the day; two columns, the world's
// state on the left (healthy and recovered, victims, infected, the vaccine) and the victory conditions on the
// right (the alive share and the vaccine), each condition level with the figure it is measured against; the
// replay button at the foot. Beside the back button, two captioned buttons: one rates the game in the store, one
// starts the tutorial. At the end of a game a coloured band behind the title tells a win from a loss.
public sealed partial class TotalGameInfoPanel
{
    public const float Width = 1220;
    public const float Height = 500;

    /// <summary>The world's state and the victory conditions fill the left part; the game's story the right.</summary>
    public const float SummaryWidth = 680;

    private const float ColumnTop = 170;
    private const float RowHeight = 44;
    private const float FactsWidth = 352;
    private const float RequirementsLeft = 16 + FactsWidth + 16;
    private const float RequirementsWidth = SummaryWidth - RequirementsLeft - 16;
    private const float TitleButtonWidth = 124;
    private const float ReviewButtonLeft = Width - 56 - 8 - 2 * TitleButtonWidth - 8;

    private static readonly Color FinishedVaccineColor = MainScreenTheme.Healthy;
    private static readonly Color NotFinishedVaccineColor = MainScreenTheme.Infected;
    private static readonly Color WinBand = MainScreenTheme.ActionFace.WithAlpha(0.55f);
    private static readonly Color LossBand = Color.FromHex("#7A2A2A").WithAlpha(0.6f);

    /// <summary>The vaccine's two pictures: researched and not yet.</summary>
    private readonly string _finishedVaccineSprite = "check";
    private readonly string _notFinishedVaccineSprite = "cross";

    private readonly Node _panel;
    private Image _resultBand = null!;
    private Label _commonTxt = null!;
    private Label _dayTableTxt = null!;
    private Label _dayCounterTxt = null!;
    private Label _factParametrsTableTxt = null!;
    private Label _healthAndRecoveredPopulationFactTxt = null!;
    private Label _deadPopulationFactTxt = null!;
    private Label _infectedPopulationFactTxt = null!;
    private Image _factVaccineImg = null!;
    private Label _requirestParametrsTableTxt = null!;
    private Label _alivePopulationRequirestPercentTxt = null!;
    private Image _requirestVaccineImg = null!;
    private Button _backButton = null!;
    private Button _reviewButton = null!;
    private Button _gameStudyButton = null!;
    private Label _reviewButtonTxt = null!;
    private Label _gameStudyButtonTxt = null!;
    private Button _replayAtCurretnSessionButton = null!;
    private Label _replayButtonAtCurrentnSessionTxt = null!;
    private Button _replayAfterEndGameButton = null!;
    private Label _replayButtonAFterEndGameTxt = null!;
    private Label _aliveShareTxt = null!;
    private Image _aliveShareGauge = null!;
    private Image _aliveShareMark = null!;
    private WorldHistoryView _historyView = null!;

    private void BuildWidgets()
    {
        Node p = _panel;
        p.Anchored(0.5f, 0.5f, Width, Height, dy: MainScreenTheme.TopBarHeight / 2);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _resultBand = p.Add(new Image("ResultBand") { CornerRadius = MainScreenTheme.PanelRadius });
        _resultBand.At(0, 0, Width, 62);
        _resultBand.Active = false;

        p.Add(new Image("TitleIcon", MainScreenIcons.World) { Color = MainScreenTheme.Accent }).At(20, 17, 28, 28);
        _commonTxt = p.Add(TextLabel("CommonTxt", MainScreenTheme.TitleSize, MainScreenTheme.Text, bold: true));
        _commonTxt.At(58, 14, ReviewButtonLeft - 66, 36);
        _commonTxt.ShrinkToFit = true;
        _backButton = p.Add(new Button("BackButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _backButton.At(Width - 56, 12, 40, 40);
        // Beside Back, each with its caption: rating the game in the store, and the tutorial.
        (_reviewButton, _reviewButtonTxt) = TitleButton(p, "ReviewButton", MainScreenIcons.Feedback, ReviewButtonLeft);
        (_gameStudyButton, _gameStudyButtonTxt) = TitleButton(p, "GameStudyButton", MainScreenIcons.GameStudy, ReviewButtonLeft + TitleButtonWidth + 8);
        Rule(p, 62);

        // The day, as a wide strip: the game's clock is what the player reads first.
        var day = p.Add(new Node("DayRow"));
        day.At(16, 76, SummaryWidth - 32, 56);
        day.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).Stretch();
        day.Add(new Image("Icon", MainScreenIcons.Day) { Color = MainScreenTheme.Accent }).At(14, 12, 32, 32);
        _dayTableTxt = day.Add(TextLabel("DayTableTxt", MainScreenTheme.HeadingSize + 1, MainScreenTheme.SoftText, bold: true));
        _dayTableTxt.At(58, 0, 300, 56);
        _dayTableTxt.ShrinkToFit = true;
        _dayCounterTxt = day.Add(TextLabel("DayCounterTxt", MainScreenTheme.CoinsSize, MainScreenTheme.Accent, bold: true));
        _dayCounterTxt.At(SummaryWidth - 32 - 216, 0, 200, 56);
        _dayCounterTxt.Align = TextAlign.Right;

        _factParametrsTableTxt = Caption(p, "FactParametrsTableTxt", 20, ColumnTop - 30, FactsWidth - 8);
        _requirestParametrsTableTxt = Caption(p, "RequirestParametrsTableTxt", RequirementsLeft + 4, ColumnTop - 30, RequirementsWidth - 8);
        _healthAndRecoveredPopulationFactTxt = FactRow(p, "HealthAndRecovered", 0, MainScreenTheme.Healthy, MainScreenIcons.Healthy, MainScreenIcons.Recovered);
        _deadPopulationFactTxt = FactRow(p, "Dead", 1, MainScreenTheme.Victims, MainScreenIcons.Victims);
        _infectedPopulationFactTxt = FactRow(p, "Infected", 2, MainScreenTheme.Infected, MainScreenIcons.Infected);
        _factVaccineImg = VaccineRow(p, "FactVaccine", 16, FactsWidth, 3);

        var alive = Row(p, "AliveRequirement", RequirementsLeft, RequirementsWidth, 0);
        alive.Add(new Image("Icon", MainScreenIcons.Healthy) { Color = MainScreenTheme.Healthy }).At(10, 10, 24, 24);
        _alivePopulationRequirestPercentTxt = alive.Add(TextLabel("AlivePopulationRequirestPercentTxt", MainScreenTheme.BodySize, MainScreenTheme.Text, bold: true));
        _alivePopulationRequirestPercentTxt.At(42, 0, RequirementsWidth - 52, RowHeight - 6);
        _alivePopulationRequirestPercentTxt.ShrinkToFit = true;
        // Two lines rather than a size too small to read, where the condition is long.
        _alivePopulationRequirestPercentTxt.Wrap = true;
        BuildAliveGauge(p);
        _requirestVaccineImg = VaccineRow(p, "RequirestVaccine", RequirementsLeft, RequirementsWidth, 3);
        Rule(p, ColumnTop + 4 * RowHeight + 10, SummaryWidth);

        var history = p.Add(new Node("History"));
        history.At(SummaryWidth, 76, Width - SummaryWidth - 16, Height - 96);
        _historyView = new WorldHistoryView(history, _history, _mainSceneLanguageSystem, _session.SaveBounds.SectorPopulations.Count,
            _openSector, _openResearchSection);

        (_replayAtCurretnSessionButton, _replayButtonAtCurrentnSessionTxt) = FootButton(p, "ReplayAtCurretnSessionButton", MainScreenTheme.ButtonFace);
        (_replayAfterEndGameButton, _replayButtonAFterEndGameTxt) = FootButton(p, "ReplayAfterEndGameButton", MainScreenTheme.ActionFace);
    }

    /// <summary>
    /// Between the two conditions, the alive share at a glance: today's share as a bar, green while it holds the
    /// required share and red below it, with a tick where the required share lies.
    /// </summary>
    private void BuildAliveGauge(Node p)
    {
        const float inner = RequirementsWidth - 28;
        var box = p.Add(new Node("AliveShareBox"));
        box.At(RequirementsLeft, ColumnTop + RowHeight, RequirementsWidth, 2 * RowHeight - 6);
        box.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        _aliveShareTxt = box.Add(TextLabel("AliveShareTxt", MainScreenTheme.CoinsSize - 4, MainScreenTheme.Healthy, bold: true));
        _aliveShareTxt.At(14, 6, inner, 40);
        _aliveShareTxt.Align = TextAlign.Center;
        box.Add(new Image("GaugeTrack") { Color = MainScreenTheme.GaugeTrack, CornerRadius = 4 }).At(14, 54, inner, 10);
        _aliveShareGauge = box.Add(new Image("AliveShareGauge") { Color = MainScreenTheme.Healthy, CornerRadius = 4, FillDirection = FillDirection.FromLeft, FillAmount = 0 });
        _aliveShareGauge.At(14, 54, inner, 10);
        _aliveShareMark = box.Add(new Image("AliveShareMark") { Color = MainScreenTheme.Text });
        _aliveShareMark.At(14, 49, 2, 20);
    }

    /// <summary>Moves the bar to today's share and the tick to the required one.</summary>
    private void DrawAliveGauge(float share, float required)
    {
        const float inner = RequirementsWidth - 28;
        Color color = share >= required ? MainScreenTheme.Healthy : MainScreenTheme.Infected;
        _aliveShareTxt.Text = Numbers.Percent(Numbers.Format(share, "0.0"));
        _aliveShareTxt.Color = color;
        _aliveShareGauge.Color = color;
        _aliveShareGauge.FillAmount = Math.Clamp(share / 100, 0, 1);
        _aliveShareMark.At(14 + inner * Math.Clamp(required / 100, 0, 1) - 1, 49, 2, 20);
    }

    private static Label TextLabel(string name, float size, Color color, bool bold = false) =>
        new(name) { FontSize = size, Color = color, Bold = bold, Align = TextAlign.Left };

    private static Label Caption(Node parent, string name, float x, float y, float width)
    {
        var label = parent.Add(TextLabel(name, MainScreenTheme.HeadingSize, MainScreenTheme.SoftText, bold: true));
        label.At(x, y, width, 26);
        label.ShrinkToFit = true;
        return label;
    }

    private static void Rule(Node parent, float y, float width = Width) =>
        parent.Add(new Image($"Rule{y:0}") { Color = MainScreenTheme.CardEdge }).At(16, y, width - 32, 1);

    private static Node Row(Node parent, string name, float x, float width, int row)
    {
        var group = parent.Add(new Node(name + "Row"));
        group.At(x, ColumnTop + row * RowHeight, width, RowHeight - 6);
        group.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        return group;
    }

    /// <summary>A world figure: its icons and its number with the share, right-aligned so the digits line up.</summary>
    private static Label FactRow(Node parent, string name, int row, Color color, params string[] icons)
    {
        var group = Row(parent, name, 16, FactsWidth, row);
        for (int i = 0; i < icons.Length; i++)
            group.Add(new Image("Icon" + i, icons[i]) { Color = i == 0 ? color : MainScreenTheme.Recovered }).At(10 + i * 26, 9, 22, 22);
        var value = group.Add(TextLabel(name + "FactTxt", MainScreenTheme.ValueSize + 1, MainScreenTheme.Text, bold: true));
        value.At(16 + icons.Length * 26, 0, FactsWidth - 28 - icons.Length * 26, RowHeight - 6);
        value.Align = TextAlign.Right;
        value.ShrinkToFit = true;
        return value;
    }

    /// <summary>The vaccine: the research icon and a badge that reads researched or not.</summary>
    private static Image VaccineRow(Node parent, string name, float x, float width, int row)
    {
        var group = Row(parent, name, x, width, row);
        group.Add(new Image("Icon", MainScreenIcons.Research) { Color = MainScreenTheme.Accent }).At(10, 8, 24, 24);
        var badge = group.Add(new Node("Badge"));
        badge.At(width - 42, 5, 28, 28);
        badge.Add(new Image("Disc", "circle") { Color = MainScreenTheme.Card }).Stretch();
        var mark = badge.Add(new Image(name + "Img", "check") { Color = MainScreenTheme.Healthy });
        mark.Stretch(4, 4, 4, 4);
        return mark;
    }

    /// <summary>A button of the title row: its icon on the left and its caption beside it.</summary>
    private static (Button Button, Label Caption) TitleButton(Node parent, string name, string icon, float x)
    {
        var button = parent.Add(new Button(name) { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        button.At(x, 12, TitleButtonWidth, 40);
        button.Add(new Image("Icon", icon) { Color = MainScreenTheme.Text }).At(8, 9, 22, 22);
        var caption = button.Add(TextLabel("Caption", MainScreenTheme.SmallSize, MainScreenTheme.Text, bold: true));
        caption.At(36, 0, TitleButtonWidth - 42, 40);
        caption.ShrinkToFit = true;
        return (button, caption);
    }

    private static (Button Button, Label Caption) FootButton(Node parent, string name, Color face)
    {
        const float width = 260, height = 52;
        var button = parent.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
        button.At((SummaryWidth - width) / 2, Height - height - 20, width, height);
        var caption = button.Add(TextLabel("Caption", MainScreenTheme.HeadingSize + 1, MainScreenTheme.Text, bold: true));
        caption.Stretch(16, 0, 16, 0);
        caption.Align = TextAlign.Center;
        caption.ShrinkToFit = true;
        return (button, caption);
    }
}
