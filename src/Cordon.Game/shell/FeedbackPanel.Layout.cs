/*
 * Builds the feedback prompt's widget tree once and keeps the nodes in fields for the rest of the
 * class. BuildWidgets has to run before anything reads those fields, Text included, and it leaves
 * the card inactive, so showing the prompt is a separate step.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// The prompt's widgets: a card in the middle of the dialogs layer over its own dimmed backdrop, the feedback icon
// beside the question, OK and Cancel at the foot.
public sealed partial class FeedbackPanel
{
    public const float Width = 480;
    public const float Height = 230;

    /// <summary>
    /// The null! initialisers only quiet the compiler; until BuildWidgets assigns these fields,
    /// using one throws a NullReferenceException.
    /// </summary>
    private BackgroundPanel _backgroundPanelToCloseWorldPanel = null!;
    private Node _panel = null!;
    private Label _text = null!;
    private Button _okButtton = null!;
    private Label _okButtonTable = null!;
    private Button _cancelButtton = null!;
    private Label _cancelButtonTable = null!;

    public string Text => _text.Text;

    private void BuildWidgets(Node dialogs)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _backgroundPanelToCloseWorldPanel = new BackgroundPanel(dialogs, "FeedbackBackgroundPanel");
        Node p = _panel = dialogs.Add(new Node("FeedbackPanel"));
        p.Anchored(0.5f, 0.5f, Width, Height);
        // Reaches one unit past the card on each side, with a radius one larger, so a thin rim
        // shows around the backdrop added after it.
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("Icon", MainScreenIcons.Feedback) { Color = MainScreenTheme.Coins }).At(24, 36, 48, 48);
        _text = p.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, Wrap = true, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        // Spans x 88 to 456 and ends at y 130, 28 above the buttons.
        _text.At(88, 20, Width - 112, 110);
        (_okButtton, _okButtonTable) = FootButton(p, "OkButton", MainScreenTheme.ActionFace, 24);
        (_cancelButtton, _cancelButtonTable) = FootButton(p, "CancelButton", MainScreenTheme.CloseFace, Width / 2 + 8);
        _panel.Active = false;
    }

    private static (Button Button, Label Caption) FootButton(Node parent, string name, Color face, float x)
    {
        var button = parent.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
        // Each button is 480 / 2 - 32 = 208 wide: OK covers 24 to 232 and Cancel 248 to 456,
        // leaving a gap of 16 and side margins of 24.
        button.At(x, Height - 72, Width / 2 - 32, 48);
        var caption = button.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.HeadingSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        caption.Stretch(8, 0, 8, 0);
        return (button, caption);
    }
}
