/*
 * Holds the loading scene at a panel until a press of the repeat button finds a network, then
 * hands control back to the manager to request the server's time. The constructor hooks up the
 * button, but the manager comes separately through AttachTo, which must run before the first
 * press.
 */
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>Shown while no network is reachable; its repeat button checks again.</summary>
public sealed class NoInternetConnectionPanel
{
    private readonly Node _panel;
    private readonly Button _repeatButton;
    private readonly INetworkReachability _network;
    private LoadingSceneManager? _loadingSceneManager;

    public NoInternetConnectionPanel(Node panel, Button repeatButton, INetworkReachability network)
    {
        _panel = panel;
        _repeatButton = repeatButton;
        _network = network;
        _repeatButton.OnClick.Add(PressRepeatChekInternetConnectionButton);
    }

    public bool IsOpen => _panel.Active;

    public void AttachTo(LoadingSceneManager loadingSceneManager) => _loadingSceneManager = loadingSceneManager;

    public void OpenPanel()
    {
        // A successful press closes the panel with the button still disabled, so reopening has to
        // enable it again.
        _repeatButton.Interactable = true;
        _panel.Active = true;
    }

    public void ClosePanel() => _panel.Active = false;

    /// <summary>The button is unusable while it checks; with a network the panel closes and the time request starts.</summary>
    public void PressRepeatChekInternetConnectionButton()
    {
        // Checked before anything changes, so a missing manager throws with the panel still open
        // and the button still usable.
        LoadingSceneManager manager = _loadingSceneManager
            ?? throw new InvalidOperationException("The no-internet panel is not wired into the loading scene");
        _repeatButton.Interactable = false;
        if (!_network.IsReachable)
        {
            _repeatButton.Interactable = true;
            return;
        }
        // Closed before the request starts, so that a panel reopened during that call would stay
        // open.
        ClosePanel();
        manager.StartGetTimeFromServerCorutain();
    }
}
