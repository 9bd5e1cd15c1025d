using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>
/// Shown when the data folder cannot be created or written at start: it names the folder and the reason. Retry
/// goes through the loading scene's checks again from the start; Quit leaves the game.
/// </summary>
public sealed class DataFolderProblemPanel
{
    private readonly Node _panel;
    private readonly Label _path;
    private readonly Label _reason;
    private readonly IApplication _application;
    private LoadingSceneManager? _loadingSceneManager;

    public DataFolderProblemPanel(Node panel, Label path, Label reason, Button retryButton, Button quitButton, IApplication application)
    {
        _panel = panel;
        _path = path;
        _reason = reason;
        _application = application;
        retryButton.OnClick.Add(PressRetryButton);
        quitButton.OnClick.Add(PressQuitButton);
    }

    public bool IsOpen => _panel.Active;

    public void AttachTo(LoadingSceneManager loadingSceneManager) => _loadingSceneManager = loadingSceneManager;

    /// <summary>Opens the panel on the folder's path, as the system names it, and the reason in the player's language.</summary>
    public void OpenPanel(string folder, string reason)
    {
        _path.Text = folder;
        _reason.Text = reason;
        _panel.Active = true;
    }

    public void ClosePanel() => _panel.Active = false;

    public void PressRetryButton()
    {
        LoadingSceneManager manager = _loadingSceneManager
            ?? throw new InvalidOperationException("The data folder panel is not wired into the loading scene");
        ClosePanel();
        manager.RunStartChecks();
    }

    public void PressQuitButton() => _application.Quit();
}
