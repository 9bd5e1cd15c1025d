using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// The main scene's box: a card in the middle of the dialogs layer over a dimmed backdrop that takes the presses.
public sealed partial class ConfirmationPanel
{
    public const float MainSceneWidth = 460;
    public const float MainSceneHeight = 220;

    /// <summary>
    /// Builds the main scene's box, hidden, with its dimmed backdrop, in the dialogs layer <paramref name="dialogs"/>:
    /// the shared box, or another box of the same look under its own names.
    /// </summary>
    public static ConfirmationPanel CreateForMainScene(Node dialogs, string name = "ConfirmationPanel", string backgroundName = "BackgroundPanel")
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        var background = dialogs.Add(new Image(backgroundName) { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        background.Stretch();
        var panel = dialogs.Add(new Node(name));
        panel.Anchored(0.5f, 0.5f, MainSceneWidth, MainSceneHeight);
        panel.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        panel.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        var text = panel.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.HeadingSize + 2, Bold = true, Wrap = true, ShrinkToFit = true, Align = TextAlign.Center, Color = MainScreenTheme.Text,
        });
        text.At(24, 20, MainSceneWidth - 48, 104);
        (Button ok, Label okTable) = MainSceneButton(panel, "OkButton", MainScreenTheme.ActionFace, 24);
        (Button cancel, Label cancelTable) = MainSceneButton(panel, "CancelButton", MainScreenTheme.CloseFace, MainSceneWidth / 2 + 8);
        var confirmation = new ConfirmationPanel(panel, text, ok, okTable, cancel, cancelTable, background);
        confirmation.ClosePanel();
        return confirmation;
    }

    private static (Button Button, Label Caption) MainSceneButton(Node parent, string name, Color face, float x)
    {
        var button = parent.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
        button.At(x, MainSceneHeight - 72, MainSceneWidth / 2 - 32, 48);
        var caption = button.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.HeadingSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        caption.Stretch(8, 0, 8, 0);
        return (button, caption);
    }
}
