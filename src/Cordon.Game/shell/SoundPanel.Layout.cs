/*
 * Builds the widget tree of the volume panel and keeps the references through which the rest of
 * the class fills, reads and shows it. The constructor calls BuildWidgets once, before it
 * subscribes to the sliders, the toggle and the button, and then hides the result. Captions are
 * created without text here; LoadSoundPanelAtStart sets them from the language table. Positions
 * inside the card are fixed offsets from its top left corner, so moving one row means checking
 * those below it.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// A small card in the middle of the screen over a dimmed backdrop that keeps the map and the top bar from the
// pointer: the music's caption and slider, the effects' caption and slider, the switch of the map's colour-blind
// colours, and OK below a rule.
public sealed partial class SoundPanel
{
    public const float Width = 480;
    public const float Height = 288;

    private const float RowHeight = 36;
    private const float SliderLeft = 212;

    /// <summary>
    /// Null until BuildWidgets has run, so nothing may touch these widgets earlier in the
    /// constructor.
    /// </summary>
    private Image _backgroundPanel = null!;
    private Node _panel = null!;
    private Label _backgroundTable = null!;
    private Slider _backgroundVolumeSlider = null!;
    private Label _effectTable = null!;
    private Slider _effectVolumeSlider = null!;
    private Label _colourBlindTable = null!;
    private Toggle _colourBlindToggle = null!;
    private Button _okButton = null!;
    private Label _okButtonTable = null!;

    private void BuildWidgets(Node parent)
    {
        // A sibling of the card, not its parent: opening, closing and raising the panel must
        // handle both, with the card raised last so that it stays on top.
        _backgroundPanel = parent.Add(new Image("SoundPanelBackground") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundPanel.Stretch();

        _panel = parent.Add(new Node("SoundPanel"));
        _panel.At((Canvas.Width - Width) / 2, (Canvas.Height - Height) / 2, Width, Height);
        // One unit larger than the card on each side and added before the backdrop, so only a thin
        // border of it shows.
        _panel.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1, BlocksPointer = true })
            .At(-1, -1, Width + 2, Height + 2);
        _panel.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch();

        (_backgroundTable, _backgroundVolumeSlider) = VolumeRow("Background", 28);
        (_effectTable, _effectVolumeSlider) = VolumeRow("Effect", 28 + RowHeight + 20);
        _colourBlindTable = _panel.Add(new Label("ColourBlindTable")
        {
            FontSize = MainScreenTheme.HeadingSize,
            Color = MainScreenTheme.Text,
            Bold = true,
            Align = TextAlign.Left,
            ShrinkToFit = true,
        });
        // Third row: the volume rows start at 28 and 84, and the same step of 56 gives 140. The
        // caption ends at 400, 8 short of the toggle.
        _colourBlindTable.At(28, 140, Width - 28 - 80, RowHeight);
        _colourBlindToggle = _panel.Add(new Toggle("ColourBlindToggle"));
        // Right edge at 452, in line with the sliders; (36 - 28) / 2 = 4 centres the toggle in its
        // row.
        _colourBlindToggle.At(Width - 28 - 44, 140 + (RowHeight - 28) / 2, 44, 28);
        _panel.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(MainScreenTheme.Pad, 200, Width - 2 * MainScreenTheme.Pad, 1);

        const float okWidth = 160, okHeight = 48;
        _okButton = _panel.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _okButton.At((Width - okWidth) / 2, 218, okWidth, okHeight);
        _okButtonTable = _okButton.Add(new Label("OkButtonTable")
        {
            FontSize = MainScreenTheme.HeadingSize,
            Color = MainScreenTheme.Text,
            Bold = true,
            Align = TextAlign.Center,
            ShrinkToFit = true,
        });
        _okButtonTable.Stretch(8, 0, 8, 0);
    }

    /// <summary>A caption on the left and its slider on the right, on one line.</summary>
    private (Label Caption, Slider Slider) VolumeRow(string name, float y)
    {
        var caption = _panel.Add(new Label(name + "Table")
        {
            FontSize = MainScreenTheme.HeadingSize,
            Color = MainScreenTheme.Text,
            Bold = true,
            Align = TextAlign.Left,
            ShrinkToFit = true,
        });
        caption.At(28, y, SliderLeft - 28 - MainScreenTheme.Pad, RowHeight);
        // The range matches the 0 to 1 that SoundManager clamps to, so values pass both ways
        // unscaled.
        var slider = _panel.Add(new Slider(name + "VolumeSlider") { MinValue = 0, MaxValue = 1 });
        slider.At(SliderLeft, y, Width - SliderLeft - 28, RowHeight);
        return (caption, slider);
    }
}
