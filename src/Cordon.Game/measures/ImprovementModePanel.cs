/*
 * Builds one box of nodes and refills it for each question instead of making a new one. The
 * constructor lays the nodes out and leaves them hidden, StartPanel writes the button captions,
 * and ConfirmationToImprovementMode fills the texts from a row's mode and ties the buttons to that
 * row. The box changes no mode itself: OK calls back into the row. The blocker, the panel and the
 * remembered row change together, set by a question and reset by ClosePanel.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

/// <summary>
/// The box that confirms raising an active mode to its kind's available level: the question, the two results now
/// and after, and the time the improvement takes. OK starts the improvement and closes the box; Cancel closes it.
/// </summary>
public sealed class ConfirmationImprovementModePanel
{
    public const float Width = 480;
    /// <summary>
    /// The buttons hang from this height while the rest is placed from the top. At 300 they begin
    /// at y 228, below the time line that ends at 204; a smaller height moves them up towards it.
    /// </summary>
    public const float Height = 300;

    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Image _backgroundPanel;
    private readonly Node _panel;
    private readonly Label _text;
    private readonly Button _okButton;
    private readonly Label _okButtonTable;
    private readonly Button _cancelButton;
    private readonly Label _cancelButtonTable;
    private readonly Image _lastFirstResultImage;
    private readonly Image _lastSecondResultImage;
    private readonly Image _futureFirstResultImage;
    private readonly Image _futureSecondResultImage;
    private readonly Label _lastFirstValue;
    private readonly Label _lastSecondValue;
    private readonly Label _futureFirstValue;
    private readonly Label _futureSecondValue;
    private readonly Label _futureCompletionTime;
    /// <summary>
    /// The row being asked about, set only while the box is open; IsOpenFor compares against it by
    /// reference.
    /// </summary>
    private ModePanel? _asking;

    /// <summary>Builds the box, hidden, in the dialogs layer <paramref name="dialogs"/>.</summary>
    public ConfirmationImprovementModePanel(Node dialogs, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _mainSceneLanguageSystem = languageSystem;
        // Fills the whole layer behind the box and takes the pointer, so it must be shown and
        // hidden together with the panel.
        _backgroundPanel = dialogs.Add(new Image("ImprovementBackgroundPanel") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundPanel.Stretch();
        _panel = dialogs.Add(new Node("ConfirmationImprovementModePanel"));
        _panel.Anchored(0.5f, 0.5f, Width, Height);
        _panel.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        _panel.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();

        _text = _panel.Add(new Label("Text") { FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, Wrap = true, ShrinkToFit = true, Align = TextAlign.Center, Color = MainScreenTheme.Text });
        _text.At(24, 16, Width - 48, 56);

        Node before = Column(_panel, "Last", 24);
        Node after = Column(_panel, "Future", Width / 2 + 24);
        // Fills the gap between the columns: at width 480 they span 24 to 216 and 264 to 456, and
        // the arrow 216 to 264.
        _panel.Add(new Label("Arrow", "→") { FontSize = 28, Bold = true, Align = TextAlign.Center, Color = MainScreenTheme.Accent }).At(Width / 2 - 24, 84, 48, 72);
        (_lastFirstResultImage, _lastFirstValue) = ResultLine(before, "LastFirst", 0);
        (_lastSecondResultImage, _lastSecondValue) = ResultLine(before, "LastSecond", 1);
        (_futureFirstResultImage, _futureFirstValue) = ResultLine(after, "FutureFirst", 0);
        (_futureSecondResultImage, _futureSecondValue) = ResultLine(after, "FutureSecond", 1);

        _panel.Add(new Image("TimeIcon", MainScreenIcons.Time) { Color = MainScreenTheme.SoftText }).At(Width / 2 - 110, 178, 20, 20);
        _futureCompletionTime = _panel.Add(new Label("FutureCompletionTime") { FontSize = MainScreenTheme.BodySize, Align = TextAlign.Left, ShrinkToFit = true, Color = MainScreenTheme.SoftText });
        _futureCompletionTime.At(Width / 2 - 82, 172, 220, 32);

        (_okButton, _okButtonTable) = DialogButton(_panel, "OkButton", MainScreenTheme.ActionFace, 24);
        (_cancelButton, _cancelButtonTable) = DialogButton(_panel, "CancelButton", MainScreenTheme.CloseFace, Width / 2 + 8);
        ClosePanel();
    }

    public bool IsOpen => _panel.Active;

    /// <summary>True while the box asks about <paramref name="row"/>'s mode.</summary>
    public bool IsOpenFor(ModePanel row) => IsOpen && ReferenceEquals(_asking, row);

    /// <summary>When the scene starts: the buttons' labels, and the box hidden.</summary>
    public void StartPanel()
    {
        // The captions are written only here, so the buttons stay without text until this has run.
        _okButtonTable.Text = Text.commonTables[3];
        _cancelButtonTable.Text = Text.commonTables[4];
        ClosePanel();
    }

    public void SetText(string messageText) => _text.Text = messageText;

    /// <summary>Asks to raise <paramref name="modePanel"/>'s mode to its kind's available level.</summary>
    public void ConfirmationToImprovementMode(ModePanel modePanel)
    {
        ArgumentNullException.ThrowIfNull(modePanel);
        Mode mode = modePanel.LoadedMode
            ?? throw new InvalidOperationException("The improvement box asks about the mode a row shows, and the row shows none");
        MainSceneLang text = Text;
        _asking = modePanel;
        SetText(text.confirmationTextMode[2] + " : " + mode.ModeName);
        // One icon serves both columns, since a higher level changes a result's amount and not its
        // type.
        Copy(modePanel.FirstResultImage, _lastFirstResultImage, _futureFirstResultImage);
        Copy(modePanel.SecondResultImage, _lastSecondResultImage, _futureSecondResultImage);
        _lastFirstValue.Text = mode.GetCurrentFirstResultText();
        _lastSecondValue.Text = mode.GetCurrentSecondResultText();
        // The available level comes from the kind's pool copy, not from this mode. With the mode
        // at level 0 and the pool copy at 2, the left column shows level 0 and the right one level
        // 2, without the step between.
        _futureFirstValue.Text = mode.GetAvailableFirstResultText();
        _futureSecondValue.Text = mode.GetAvailableSecondResultText();
        int seconds = Math.Max(0, mode.GetAvailableModeCompletionTime());
        // Number and unit are both worked out from the same clamped seconds, and exactly one hour
        // already counts as hours for the unit.
        _futureCompletionTime.Text = text.confirmationTextMode[3] + ModePanelTime.Format(seconds).Numbers + ModePanelTime.Unit(text.timeUnits, seconds >= ModePanelTime.SecondsPerHour);

        // The buttons outlive each question, so the old handlers go first; otherwise OK would also
        // confirm the row of an earlier question.
        _okButton.OnClick.Clear();
        _okButton.OnClick.Add(modePanel.ConfirmationOfImprovementMode);
        _okButton.OnClick.Add(ClosePanel);
        _cancelButton.OnClick.Clear();
        _cancelButton.OnClick.Add(ClosePanel);
        _backgroundPanel.Active = true;
        _panel.Active = true;
    }

    /// <summary>
    /// Only sets flags, so closing a closed box does no harm. The button handlers stay bound until
    /// the next question replaces them.
    /// </summary>
    public void ClosePanel()
    {
        _backgroundPanel.Active = false;
        _panel.Active = false;
        _asking = null;
    }

    /// <summary>
    /// Looked up at each use rather than kept, so every question takes the texts the language
    /// system holds at that moment.
    /// </summary>
    private MainSceneLang Text => _mainSceneLanguageSystem.MainSceneText;

    private static void Copy(Image from, Image last, Image future)
    {
        last.Picture = future.Picture = from.Picture;
        last.Color = future.Color = from.Color;
    }

    private static Node Column(Node parent, string name, float x)
    {
        var column = parent.Add(new Node(name + "Results"));
        column.At(x, 84, Width / 2 - 48, 72);
        column.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        return column;
    }

    private static (Image Icon, Label Value) ResultLine(Node column, string name, int line)
    {
        float y = 8 + line * 30;
        var icon = column.Add(new Image(name + "ResultImage"));
        icon.At(14, y + 3, 20, 20);
        var value = column.Add(new Label(name + "Value") { FontSize = MainScreenTheme.ValueSize, Bold = true, Align = TextAlign.Left, ShrinkToFit = true, Color = MainScreenTheme.Text });
        value.At(42, y, Width / 2 - 48 - 54, 26);
        return (icon, value);
    }

    private static (Button Button, Label Caption) DialogButton(Node parent, string name, Color face, float x)
    {
        var button = parent.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
        // At width 480 each button is 208 wide: OK spans 24 to 232 and Cancel 248 to 456, leaving
        // 24 at both edges and 16 between.
        button.At(x, Height - 72, Width / 2 - 32, 48);
        var caption = button.Add(new Label("Caption") { FontSize = MainScreenTheme.HeadingSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text });
        caption.Stretch(8, 0, 8, 0);
        return (button, caption);
    }
}
