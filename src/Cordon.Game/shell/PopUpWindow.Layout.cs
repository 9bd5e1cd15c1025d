using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// The window's widgets: a card in the main screen's style with a round badge that tells the kind at a glance
// (a flask for research, a calendar for the day, the infection or the victims for a sector), the text beside
// it, and under the text the follow button beside the close cross. The card takes the pointer, so a
// press on it never reaches the map beneath.
public sealed partial class PopUpWindow
{
    public const float Width = 300;
    public const float Height = 88;

    private const float TextLeft = 66;
    private const float ButtonHeight = 26;
    private const float Inset = 10;

    private Label _text = null!;
    private Button _followButton = null!;
    private Label _followButtonTable = null!;
    private Button _closeButton = null!;
    private Image _accent = null!;
    private Image _badge = null!;
    private Image _icon = null!;

    private enum NoticeLook
    {
        Research,
        Day,
        Infection,
        DeathToll,
        Measure,
        Supply,
    }

    private void BuildWidgets()
    {
        Node p = _canvasGroupComponent;
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _accent = p.Add(new Image("Accent") { CornerRadius = 2 });
        _accent.At(0, 18, 4, Height - 36);

        _badge = p.Add(new Image("Badge", "circle"));
        _badge.At(14, 14, 40, 40);
        _icon = p.Add(new Image("Icon"));
        _icon.At(22, 22, 24, 24);

        // Up to two lines beside the badge, centred on it; a longer text shrinks.
        _text = p.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.SmallSize + 1,
            Bold = true,
            Color = MainScreenTheme.Text,
            Align = TextAlign.Left,
            Wrap = true,
            ShrinkToFit = true,
        });
        _text.At(TextLeft, 10, Width - TextLeft - Inset - 4, 42);

        // The two actions side by side under the text: follow, then close in the corner.
        float buttonsTop = Height - Inset - ButtonHeight;
        _closeButton = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _closeButton.At(Width - Inset - ButtonHeight, buttonsTop, ButtonHeight, ButtonHeight);

        const float followWidth = 104;
        _followButton = p.Add(new Button("FollowButton")
        {
            Color = MainScreenTheme.ButtonFace,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _followButton.At(Width - Inset - ButtonHeight - MainScreenTheme.Gap - followWidth, buttonsTop, followWidth, ButtonHeight);
        _followButtonTable = _followButton.Add(new Label("FollowButtonTable")
        {
            FontSize = MainScreenTheme.SmallSize,
            Bold = true,
            Color = MainScreenTheme.Text,
            Align = TextAlign.Center,
            ShrinkToFit = true,
        });
        _followButtonTable.Stretch(8, 0, 8, 0);
    }

    private void SetLook(NoticeLook look)
    {
        (string icon, Color tint) = look switch
        {
            NoticeLook.Research => (MainScreenIcons.Research, MainScreenTheme.Accent),
            NoticeLook.Day => (MainScreenIcons.Day, MainScreenTheme.Coins),
            NoticeLook.Infection => (MainScreenIcons.Infected, MainScreenTheme.Infected),
            NoticeLook.Measure => (MainScreenIcons.Measures, MainScreenTheme.Recovery),
            NoticeLook.Supply => (MainScreenIcons.CommonStorage, MainScreenTheme.Coins),
            _ => (MainScreenIcons.Victims, MainScreenTheme.Infected),
        };
        _accent.Color = tint;
        _badge.Color = tint.WithAlpha(0.18f);
        _icon.Picture = icon;
        _icon.Color = tint;
    }
}
