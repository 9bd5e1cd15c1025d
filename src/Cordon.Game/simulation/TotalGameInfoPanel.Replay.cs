using Cordon.Game.Lifecycle;
using Cordon.Game.Startup;

namespace Cordon.Game.Simulation;

// The replay questions, asked through the shared box. During play the question warns that the running game is lost;
// once the game is over the next start is marked as a new game before the player answers, so even quitting from
// here starts afresh. The game manager answers the announced choices.
public sealed partial class TotalGameInfoPanel
{
    /// <summary>The replay question is asked after the end of a game: the next start is to be a new game.</summary>
    public event Action? ReplayAskedAfterEndOfGame;

    /// <summary>The player confirmed a new game.</summary>
    public event Action? ReplayGameConfirmed;

    /// <summary>The player confirmed starting the tutorial over.</summary>
    public event Action? ReplayGameForStartGameStudyConfirmed;

    /// <summary>The player declined a new game at the end of a game: the application quits.</summary>
    public event Action? CloseGameConfirmed;

    /// <summary>
    /// Asks to start a new game. OK replays; Cancel quits the application when <paramref name="CloseGameThenPressCancelAtConfirmationPanel"/>
    /// is set (the question asked at the end of a game), otherwise it only closes the question.
    /// </summary>
    public void ConfirmationToReplayGame(bool CloseGameThenPressCancelAtConfirmationPanel)
    {
        GAME_STATUS status = _session.GameStatus;
        if (status != GAME_STATUS.CONTINUE)
            ReplayAskedAfterEndOfGame?.Invoke();
        string question = status switch
        {
            GAME_STATUS.GAME_OVER => Texts[10],
            GAME_STATUS.WIN => Texts[11],
            _ => Texts[7],
        };
        _confirmationPanel.Ask(question, () => ReplayGameConfirmed?.Invoke(),
            CloseGameThenPressCancelAtConfirmationPanel ? () => CloseGameConfirmed?.Invoke() : null);
    }

    /// <summary>Asks to start the tutorial over; the running game is given up for it.</summary>
    public void ConfirmationToStartHintsProcessAtMainScene()
    {
        MainSceneLang text = _mainSceneLanguageSystem.MainSceneText;
        _confirmationPanel.Ask(text.hintsText[41], () => ReplayGameForStartGameStudyConfirmed?.Invoke(), cancel: null);
    }
}
