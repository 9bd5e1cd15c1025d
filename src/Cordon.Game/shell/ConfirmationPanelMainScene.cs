using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// The questions the main scene asks through the shared box: switching a measure on or off. Cancel puts the row's
// toggle back where it was, from the program, so the player's next move is handled as usual.
public sealed partial class ConfirmationPanel
{
    public const float MainSceneWidth = 460;
    public const float MainSceneHeight = 220;

    private MainSceneLanguageSystem? _mainSceneLanguageSystem;
    private MainSceneSession? _session;

    /// <summary>Builds the main scene's box, hidden, with its dimmed backdrop, in the dialogs layer <paramref name="dialogs"/>.</summary>
    public static ConfirmationPanel CreateForMainScene(Node dialogs, MainSceneSession session)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(session);
        var background = dialogs.Add(new Image("BackgroundPanel") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        background.Stretch();
        var panel = dialogs.Add(new Node("ConfirmationPanel"));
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
        var confirmation = new ConfirmationPanel(panel, text, ok, okTable, cancel, cancelTable, background)
        {
            _mainSceneLanguageSystem = session.LanguageSystem,
            _session = session,
        };
        confirmation.ClosePanel();
        return confirmation;
    }

    /// <summary>When the main scene starts: OK and Cancel labelled from the main scene's table, and the box hidden.</summary>
    public void StartConfirmationPanelMainScene()
    {
        MainSceneLang text = MainSceneText;
        SetButtonLabels(text.commonTables[3], text.commonTables[4]);
        ClosePanel();
    }

    /// <summary>Asks to switch the row's mode on; Cancel sets the toggle back off.</summary>
    public void ConfirmationToActivateMode(ModePanel modePanel)
    {
        ArgumentNullException.ThrowIfNull(modePanel);
        Ask(MainSceneText.confirmationTextMode[0] + " : " + ModeName(modePanel),
            ok: [modePanel.ConfirmationActivateMode, ClosePanel],
            cancel: [ClosePanel, modePanel.SetDefaultToggleFalse]);
    }

    /// <summary>Asks to switch the row's mode off; Cancel sets the toggle back on.</summary>
    public void ConfirmationToDiactivateMode(ModePanel modePanel)
    {
        ArgumentNullException.ThrowIfNull(modePanel);
        Ask(MainSceneText.confirmationTextMode[1] + " : " + ModeName(modePanel),
            ok: [modePanel.ConfirmationDiactivateMode, ClosePanel],
            cancel: [ClosePanel, modePanel.SetDefaultToggleTrue]);
    }

    private MainSceneLang MainSceneText => (_mainSceneLanguageSystem
        ?? throw new InvalidOperationException("The confirmation panel is not wired into the main scene")).MainSceneText;

    private static string ModeName(ModePanel modePanel) => (modePanel.LoadedMode
        ?? throw new InvalidOperationException("The confirmation panel asks about the mode a row shows, and the row shows none")).ModeName;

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
