using Cordon.Game.Seams;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The shared message box of the main scene: a text and one OK button that closes it. Besides any text, it has the
/// messages of a failed coin purchase and of a skipped or failed advert.
/// </summary>
public sealed class InformationPanel : IInformationPanel
{
    public const float Width = 440;
    public const float Height = 200;

    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Node _panel;
    private readonly Node _blocker;
    private readonly Label _text;
    private readonly Button _okButton;
    private readonly Label _okButtonTable;

    /// <summary>Builds the box, hidden, in the dialogs layer <paramref name="dialogs"/>.</summary>
    public InformationPanel(Node dialogs, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _languageSystem = languageSystem;
        // While the message shows, nothing behind it takes a press: the player answers it first.
        _blocker = dialogs.Add(new Image("InformationPanelBlocker") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _blocker.Stretch();
        _blocker.Active = false;
        _panel = dialogs.Add(new Node("InformationPanel"));
        _panel.Anchored(0.5f, 0.5f, Width, Height);
        _panel.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        _panel.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _text = _panel.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.BodySize + 1, Wrap = true, ShrinkToFit = true, Align = TextAlign.Center, Color = MainScreenTheme.Text,
        });
        _text.At(24, 16, Width - 48, Height - 96);
        _okButton = _panel.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _okButton.At((Width - 180) / 2, Height - 68, 180, 48);
        _okButtonTable = _okButton.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.HeadingSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        _okButtonTable.Stretch(8, 0, 8, 0);
        _okButton.OnClick.Add(ClosePanel);
        _panel.Active = false;
    }

    public bool IsShown => _panel.Active;

    public string Text => _text.Text;

    /// <summary>When the main scene starts: OK labelled, the box hidden.</summary>
    public void StartInformationPanel()
    {
        _okButtonTable.Text = _languageSystem.MainSceneText.commonTables[3];
        _panel.Active = _blocker.Active = false;
    }

    public void SetText(string text)
    {
        _text.Text = text;
        _blocker.SetAsLastSibling();
        _panel.SetAsLastSibling();
        _panel.Active = _blocker.Active = true;
    }

    public void ClosePanel() => _panel.Active = _blocker.Active = false;

    /// <summary>The data folder refused a write: play goes on and the next save tries again.</summary>
    public void ThenSavingFail() => SetTextClosedByOk(_languageSystem.MainSceneText.saving[0]);

    /// <summary>A coin purchase failed.</summary>
    public void ThenPurchaseFail() => SetTextClosedByOk(_languageSystem.MainSceneText.purchasing[0]);

    /// <summary>The player skipped a rewarded advert: no coins.</summary>
    public void ThenSkippingShowAdversiting() => SetTextClosedByOk(_languageSystem.MainSceneText.adversiting[0]);

    /// <summary>A rewarded advert could not be shown.</summary>
    public void ThenFailedShowAdversiting() => SetTextClosedByOk(_languageSystem.MainSceneText.adversiting[1]);

    private void SetTextClosedByOk(string text)
    {
        _okButton.OnClick.Clear();
        _okButton.OnClick.Add(ClosePanel);
        SetText(text);
    }
}
