using Cordon.Game.Lifecycle;
using Cordon.Game.Startup;

namespace Cordon.Game.Shell;

// The replay questions. During play the question warns that the running game is lost; once the game is over the
// next start is marked as a new game before the player answers, so even quitting from here starts afresh.
public sealed partial class ConfirmationPanel
{
    private GameManager? _gameManager;

    /// <summary>The main scene's game manager, which replays, quits and reports the game's status.</summary>
    public GameManager GameManager
    {
        get => _gameManager ?? throw new InvalidOperationException("The confirmation panel has no game manager");
        set => _gameManager = value;
    }

    /// <summary>
    /// Asks to start a new game. OK replays; Cancel quits the application when <paramref name="CloseGameThenPressCancelAtConfirmationPanel"/>
    /// is set (the question asked at the end of a game), otherwise it only closes the question.
    /// </summary>
    public void ConfirmationToReplayGame(bool CloseGameThenPressCancelAtConfirmationPanel)
    {
        GameManager gameManager = GameManager;
        MainSceneLang text = MainSceneText;
        GAME_STATUS status = gameManager.GameStatus;
        if (status != GAME_STATUS.CONTINUE)
            gameManager.SetNextDefaultStartGame();
        string question = status switch
        {
            GAME_STATUS.GAME_OVER => text.totalGameInfoPanel[10],
            GAME_STATUS.WIN => text.totalGameInfoPanel[11],
            _ => text.totalGameInfoPanel[7],
        };
        Ask(question,
            ok: [gameManager.ReplayGame, ClosePanel],
            cancel: CloseGameThenPressCancelAtConfirmationPanel ? [gameManager.CloseGame] : [ClosePanel]);
    }

    /// <summary>Asks to start the tutorial over; the running game is given up for it.</summary>
    public void ConfirmationToStartHintsProcessAtMainScene()
    {
        GameManager gameManager = GameManager;
        Ask(MainSceneText.hintsText[41], ok: [gameManager.ReplayGameForStartGameStudy, ClosePanel], cancel: [ClosePanel]);
    }
}
