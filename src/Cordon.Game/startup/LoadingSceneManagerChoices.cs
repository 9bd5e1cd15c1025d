using Cordon.Game.Lifecycle;

namespace Cordon.Game.Startup;

// What the player's choices in the loading scene do.
public sealed partial class LoadingSceneManager
{
    /// <summary>
    /// A language chosen on the way to a new game, then the difficulty; on the very first start the tutorial
    /// question comes first.
    /// </summary>
    public void SetLngThenDefaultGame(string code)
    {
        _lngPanel.Active = false;
        _languageSystem.SetLanguage(code);
        saveLng.CurrentLanguage = code;
        SetLngText();
        if (IsFirstStart)
            ConfirmationToStartHintsProcessAtLoadingScene();
        else
            ActivateGameDiffcultyPanel();
    }

    /// <summary>
    /// A language chosen after the player asked for a change in the main scene: the saved game goes on in it, or,
    /// when the change was asked once the game had ended, the new game's difficulty is asked next. A tutorial
    /// starts again without a difficulty.
    /// </summary>
    public void OnlyChangeLanguage(string code)
    {
        _lngPanel.Active = false;
        _languageSystem.SetLanguage(code);
        saveLng.CurrentLanguage = code;
        SetLngText();
        saveLng.ChangeLanguage = false;
        _fileManager.SaveLng(saveLng);
        if (saveLng.DefaultOfGame && !saveLng._startGameStudy)
        {
            ActivateGameDiffcultyPanel();
            return;
        }
        _loadingTable.Active = true;
        ChekInternetConnection();
    }

    public void SetGameDifficulty(GAME_DIFFICULTY gameDifficulty)
    {
        _gameDifficultyPanel.Active = false;
        _loadingTable.Active = true;
        saveLng.GameDifficulty = gameDifficulty;
        _fileManager.SaveLng(saveLng);
        ChekInternetConnection();
    }

    /// <summary>
    /// The question of the very first start: play the game study (the tutorial) or not. OK starts the game study;
    /// Cancel goes on to the difficulty choice.
    /// </summary>
    public void ConfirmationToStartHintsProcessAtLoadingScene() =>
        _confiramtionPanel.Ask(_languageSystem.LoadingSceneTextProporties.hintsText[0], AcivateStudyGameMode, ActivateGameDiffcultyPanel);

    /// <summary>The tutorial question answered with OK: the game study starts, at the stored difficulty.</summary>
    public void AcivateStudyGameMode()
    {
        saveLng._startGameStudy = true;
        ChekInternetConnection();
    }

    /// <summary>The tutorial question answered with Cancel.</summary>
    public void ActivateGameDiffcultyPanel() => _gameDifficultyPanel.Active = true;
}
