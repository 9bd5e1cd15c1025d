using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

// The row's widgets, left to right: a bar in the state's colour, the name (wrapped onto two lines, shrunk if it
// still does not fit), the benefit over the cost with their icons, the time with its unit, the boost or the
// improvement button (never both), and the toggle.
public sealed partial class ModePanel
{
    public const float RowWidth = 528;
    public const float RowHeight = 56;

    private readonly Node _row;
    private Image _stateBar = null!;
    private Label _modeNameText = null!;
    private Label _timeText = null!;
    private Label _timeUnitsText = null!;
    private Label _firstResultValue = null!;
    private Label _secondResultValue = null!;
    private Image _firstResultImg = null!;
    private Image _secondResultImg = null!;
    private Toggle _modeToggle = null!;
    private Button _levelButton = null!;

    /// <summary>Shown while a transition runs: opens the boost picker.</summary>
    public Button boostButton { get; private set; } = null!;

    /// <summary>The icons of the two results, as the improvement box repeats them.</summary>
    public Image FirstResultImage => _firstResultImg;

    public Image SecondResultImage => _secondResultImg;

    private void BuildWidgets()
    {
        Node r = _row;
        r.At(8, 0, RowWidth, RowHeight);
        r.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = 8 }).Stretch();
        _stateBar = r.Add(new Image("StateBar") { CornerRadius = 2 });
        _stateBar.At(6, 10, 4, RowHeight - 20);

        _modeNameText = r.Add(new Label("ModeNameText")
        {
            FontSize = MainScreenTheme.ValueSize, Bold = true, Wrap = true, ShrinkToFit = true, Align = TextAlign.Left,
        });
        _modeNameText.At(18, 4, 176, RowHeight - 8);

        (_firstResultImg, _firstResultValue) = Result(r, "FirstResult", 7);
        (_secondResultImg, _secondResultValue) = Result(r, "SecondResult", 29);

        _timeText = r.Add(new Label("TimeText") { FontSize = MainScreenTheme.ValueSize, Bold = true, Align = TextAlign.Right });
        _timeText.At(300, 0, 68, RowHeight);
        _timeUnitsText = r.Add(new Label("TimeUnitsText") { FontSize = MainScreenTheme.SmallSize, Align = TextAlign.Left, ShrinkToFit = true });
        _timeUnitsText.At(370, 0, 40, RowHeight);

        boostButton = r.Add(new Button("BoostButton")
        {
            Color = MainScreenTheme.ButtonFace, Picture = MainScreenIcons.Time, CornerRadius = MainScreenTheme.ButtonRadius,
        });
        boostButton.At(414, 10, 36, 36);
        _levelButton = r.Add(new Button("LevelButton")
        {
            Color = MainScreenTheme.ActionFace, Picture = MainScreenIcons.Add, CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _levelButton.At(414, 10, 36, 36);
        boostButton.Active = false;
        _levelButton.Active = false;

        _modeToggle = r.Add(new Toggle("ModeToggle"));
        _modeToggle.At(464, 15, 52, 26);
    }

    private static (Image Icon, Label Value) Result(Node parent, string name, float y)
    {
        var icon = parent.Add(new Image(name + "Img"));
        icon.At(202, y + 2, 18, 18);
        var value = parent.Add(new Label(name + "Value") { FontSize = MainScreenTheme.BodySize, Bold = true, Align = TextAlign.Left, ShrinkToFit = true });
        value.At(226, y, 72, 22);
        return (icon, value);
    }

    /// <summary>The state's colour on the bar, the name, the time, its unit and the toggle.</summary>
    private void Paint(Color color)
    {
        _stateBar.Color = color;
        _modeNameText.Color = color;
        _timeText.Color = color;
        _timeUnitsText.Color = color;
        _modeToggle.Color = color;
    }

    /// <summary>Each result's icon and colour follow its type; an unknown type keeps the icon it has and is logged.</summary>
    private void LoadModeResults(Mode mode)
    {
        SetResultIcon(_firstResultImg, _firstResultValue, mode.FirstModeResultType, mode);
        SetResultIcon(_secondResultImg, _secondResultValue, mode.SecondModeResultType, mode);
    }

    private void SetResultIcon(Image icon, Label value, MODE_RESULT_TYPE type, Mode mode)
    {
        (string? picture, Color color) = ResultLook(type);
        if (picture == null)
        {
            _modeManager.Log.Error("Not set RESULT MODE TYPE for Mode: " + mode.ModeObject.Name);
            return;
        }
        icon.Picture = picture;
        icon.Color = color;
        value.Color = MainScreenTheme.Text;
    }

    /// <summary>The icon and colour of a result type: the sector panel's own for risk, recovery and coins.</summary>
    public static (string? Picture, Color Color) ResultLook(MODE_RESULT_TYPE type) => type switch
    {
        MODE_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION => (MainScreenIcons.RecoveryDegree, MainScreenTheme.Recovery),
        MODE_RESULT_TYPE.CHANGE_INFECTION_RISK => (MainScreenIcons.InfectionRisk, MainScreenTheme.Risk),
        MODE_RESULT_TYPE.CHANGE_COINS => (MainScreenIcons.Coins, MainScreenTheme.Coins),
        _ => (null, MainScreenTheme.Text),
    };
}
