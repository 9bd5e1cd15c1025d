using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The shared two-button question. Every question sets its text and binds OK and Cancel anew, so a button only
/// ever runs the actions of the question on show; OK runs the requested operation first and closes the panel last.
/// </summary>
public sealed partial class ConfirmationPanel
{
    private readonly Node _panel;
    private readonly Label _text;
    private readonly Button _okButton;
    private readonly Label _okButtonTable;
    private readonly Button _cancelButton;
    private readonly Label _cancelButtonTable;
    private readonly Node? _backgroundPanel;
    private bool _asksToStartResearch;

    /// <param name="backgroundPanel">The dimmed backdrop shown behind the question; the loading scene has none.</param>
    public ConfirmationPanel(Node panel, Label text, Button okButton, Label okButtonTable, Button cancelButton, Label cancelButtonTable, Node? backgroundPanel = null)
    {
        _panel = panel;
        _text = text;
        _okButton = okButton;
        _okButtonTable = okButtonTable;
        _cancelButton = cancelButton;
        _cancelButtonTable = cancelButtonTable;
        _backgroundPanel = backgroundPanel;
    }

    public bool IsOpen => _panel.Active;

    public void SetText(string text) => _text.Text = text;

    /// <summary>Sets the two button labels from the scene's own text table.</summary>
    public void SetButtonLabels(string ok, string cancel)
    {
        _okButtonTable.Text = ok;
        _cancelButtonTable.Text = cancel;
    }

    public void ClosePanel()
    {
        if (_backgroundPanel != null)
            _backgroundPanel.Active = false;
        _panel.Active = false;
    }

    /// <summary>Shows a question: backdrop, text, OK's actions, Cancel's actions, panel, in that order.</summary>
    private void Ask(string text, Action[] ok, Action[] cancel)
    {
        _asksToStartResearch = false;
        if (_backgroundPanel != null)
            _backgroundPanel.Active = true;
        SetText(text);
        Bind(_okButton, ok);
        Bind(_cancelButton, cancel);
        _panel.Active = true;
    }

    private static void Bind(Button button, Action[] actions)
    {
        button.OnClick.Clear();
        foreach (var action in actions)
            button.OnClick.Add(action);
    }
}
