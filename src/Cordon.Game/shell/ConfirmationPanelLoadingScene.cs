using Cordon.Game.Startup;

namespace Cordon.Game.Shell;

// The question the loading scene asks on the very first start: play the game study (the tutorial) or not.
public sealed partial class ConfirmationPanel
{
    private LoadingSceneManager? _loadingSceneManager;
    private LoadingSceneLanguageSystem? _loadingSceneLanguageSystem;

    /// <summary>Wires the panel into the loading scene.</summary>
    public void AttachToLoadingScene(LoadingSceneManager loadingSceneManager, LoadingSceneLanguageSystem languageSystem)
    {
        _loadingSceneManager = loadingSceneManager;
        _loadingSceneLanguageSystem = languageSystem;
    }

    /// <summary>OK starts the game study; Cancel goes on to the difficulty choice.</summary>
    public void ConfirmationToStartHintsProcessAtLoadingScene()
    {
        LoadingSceneManager manager = _loadingSceneManager
            ?? throw new InvalidOperationException("The confirmation panel is not wired into the loading scene");
        LoadingSceneLanguageSystem language = _loadingSceneLanguageSystem!;
        Ask(language.LoadingSceneTextProporties.hintsText[0],
            ok: [manager.AcivateStudyGameMode, ClosePanel],
            cancel: [manager.ActivateGameDiffcultyPanel, ClosePanel]);
    }
}
