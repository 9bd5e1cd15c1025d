using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The shared two-button question. Whoever asks hands over the text and what OK and Cancel do; each question clears
/// both buttons and binds them anew, so a button only ever runs the actions of the question on show. OK runs the
/// requested operation first and closes the box last; Cancel closes the box first and then puts back whatever the
/// asker changed in expectation of the answer. The box's main-scene widgets are laid out in
/// <c>ConfirmationPanel.Layout.cs</c>.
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
    private object? _askedBy;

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

    /// <summary>The OK button, as the tutorial's masks press it.</summary>
    public Button OkButton => _okButton;

    public Button CancelButton => _cancelButton;

    /// <summary>
    /// The question on show was asked by <paramref name="owner"/>: an asker that closes the box when it goes away
    /// leaves any other asker's question alone.
    /// </summary>
    public bool IsOpenFor(object owner) => IsOpen && ReferenceEquals(_askedBy, owner);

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

    /// <summary>
    /// Shows a question: backdrop, text, OK's actions (<paramref name="ok"/>, then close), Cancel's actions (close,
    /// then <paramref name="cancel"/> if there is one), panel, in that order.
    /// </summary>
    /// <param name="askedBy">Who asks, for <see cref="IsOpenFor"/>; none when no asker needs to tell its question apart.</param>
    public void Ask(string text, Action ok, Action? cancel, object? askedBy = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(ok);
        _askedBy = askedBy;
        if (_backgroundPanel != null)
            _backgroundPanel.Active = true;
        SetText(text);
        _okButton.OnClick.Clear();
        _okButton.OnClick.Add(ok);
        _okButton.OnClick.Add(ClosePanel);
        _cancelButton.OnClick.Clear();
        _cancelButton.OnClick.Add(ClosePanel);
        if (cancel != null)
            _cancelButton.OnClick.Add(cancel);
        _panel.Active = true;
    }
}
