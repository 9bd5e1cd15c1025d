/*
 * Hides the panel on a retry press and then calls RepeatLoadingMainScene on the manager handed to
 * AttachTo, which must therefore come before the first press.
 */
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>Shown when the main scene could not be built; its retry button loads it again.</summary>
public sealed class GameNotLoadedPanel
{
    private readonly Node _panel;
    private LoadingSceneManager? _loadingSceneManager;

    public GameNotLoadedPanel(Node panel, Button retryButton)
    {
        _panel = panel;
        retryButton.OnClick.Add(PressRetryButton);
    }

    public bool IsOpen => _panel.Active;

    public void AttachTo(LoadingSceneManager loadingSceneManager) => _loadingSceneManager = loadingSceneManager;

    public void OpenPanel() => _panel.Active = true;

    public void ClosePanel() => _panel.Active = false;

    public void PressRetryButton()
    {
        // Checked before anything changes, so an unwired press throws with the panel still open.
        LoadingSceneManager manager = _loadingSceneManager
            ?? throw new InvalidOperationException("The game-not-loaded panel is not wired into the loading scene");
        // Closing first means that if the reload calls OpenPanel before returning, the panel stays
        // open.
        ClosePanel();
        manager.RepeatLoadingMainScene();
    }
}
