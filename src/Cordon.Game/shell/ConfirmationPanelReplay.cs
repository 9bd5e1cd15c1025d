using Cordon.Game.Lifecycle;
using Cordon.Game.Startup;

namespace Cordon.Game.Shell;

// The replay questions. During play the question warns that the running game is lost; once the game is over the
// next start is marked as a new game before the player answers, so even quitting from here starts afresh.
public sealed partial class ConfirmationPanel
{
    /// <summary>The replay question is asked after the end of a game: the next start is marked as a new game first.</summary>
    public event Action? ReplayAskedAfterEndOfGame;

    /// <summary>The player confirmed a new game.</summary>
    public event Action? ReplayGameConfirmed;

    /// <summary>The player confirmed starting the tutorial over.</summary>
    public event Action? ReplayGameForStartGameStudyConfirmed;

    /// <summary>The player declined a new game at the end of a game: the application quits.</summary>
    public event Action? CloseGameConfirmed;

    /// <summary>The main scene's session, whose game status the replay question reads.</summary>
    private MainSceneSession Session => _session
        ?? throw new InvalidOperationException("The confirmation panel is not wired into the main scene");

    /// <summary>
    /// Asks to start a new game. OK replays; Cancel quits the application when <paramref name="CloseGameThenPressCancelAtConfirmationPanel"/>
    /// is set (the question asked at the end of a game), otherwise it only closes the question.
    /// </summary>
    public void ConfirmationToReplayGame(bool CloseGameThenPressCancelAtConfirmationPanel)
    {
        MainSceneLang text = MainSceneText;
        GAME_STATUS status = Session.GameStatus;
        if (status != GAME_STATUS.CONTINUE)
            ReplayAskedAfterEndOfGame?.Invoke();
        string question = status switch
        {
            GAME_STATUS.GAME_OVER => text.totalGameInfoPanel[10],
            GAME_STATUS.WIN => text.totalGameInfoPanel[11],
            _ => text.totalGameInfoPanel[7],
        };
        Ask(question,
            ok: [() => ReplayGameConfirmed?.Invoke(), ClosePanel],
            cancel: CloseGameThenPressCancelAtConfirmationPanel ? [() => CloseGameConfirmed?.Invoke()] : [ClosePanel]);
    }

    /// <summary>Asks to start the tutorial over; the running game is given up for it.</summary>
    public void ConfirmationToStartHintsProcessAtMainScene()
    {
        Ask(MainSceneText.hintsText[41], ok: [() => ReplayGameForStartGameStudyConfirmed?.Invoke(), ClosePanel], cancel: [ClosePanel]);
    }
}
