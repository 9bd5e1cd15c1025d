using Cordon.Game.Lifecycle;
using Cordon.Game.Startup;

namespace Cordon.Game.Simulation;

// The replay questions, asked through the shared box. During play the question warns that the running game is lost;
// once the game is over the next start is marked as a new game before the player answers, so even quitting from
// here starts afresh.
public sealed partial class TotalGameInfoPanel
{
    /// <summary>
    /// Asks to start a new game. OK replays; Cancel quits the application when <paramref name="CloseGameThenPressCancelAtConfirmationPanel"/>
    /// is set (the question asked at the end of a game), otherwise it only closes the question.
    /// </summary>
    public void ConfirmationToReplayGame(bool CloseGameThenPressCancelAtConfirmationPanel)
    {
        GAME_STATUS status = _gameManager.GameStatus;
        if (status != GAME_STATUS.CONTINUE)
            _gameManager.SetNextDefaultStartGame();
        string question = status switch
        {
            GAME_STATUS.GAME_OVER => Texts[10],
            GAME_STATUS.WIN => Texts[11],
            _ => Texts[7],
        };
        _confirmationPanel.Ask(question, _gameManager.ReplayGame,
            CloseGameThenPressCancelAtConfirmationPanel ? _gameManager.CloseGame : null);
    }

    /// <summary>Asks to start the tutorial over; the running game is given up for it.</summary>
    public void ConfirmationToStartHintsProcessAtMainScene()
    {
        MainSceneLang text = _mainSceneLanguageSystem.MainSceneText;
        _confirmationPanel.Ask(text.hintsText[41], _gameManager.ReplayGameForStartGameStudy, cancel: null);
    }
}
