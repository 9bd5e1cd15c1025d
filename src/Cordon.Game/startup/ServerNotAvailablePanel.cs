using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>Shown when the time server did not answer; the game cannot be entered, so its only button quits.</summary>
public sealed class ServerNotAvailablePanel
{
    private readonly Node _panel;
    private readonly IApplication _application;

    public ServerNotAvailablePanel(Node panel, Button okButton, IApplication application)
    {
        _panel = panel;
        _application = application;
        okButton.OnClick.Add(PressOkButton);
    }

    public bool IsOpen => _panel.Active;

    public void OpenPanel() => _panel.Active = true;

    public void ClosePanel() => _panel.Active = false;

    public void PressOkButton() => _application.Quit();
}
