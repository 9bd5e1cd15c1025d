namespace Cordon.Game.Lifecycle;

/// <summary>
/// The autosave: every configured period of play the automatic files are written exactly as leaving to the
/// background writes them (world first, coins last), so a process ended without warning loses at most that much.
/// It is a delayed call of the main scene, so it stops with the scene; it also stops when the game is stopped for
/// good (end, replay, language change). Nothing is written in the tutorial, after the end of the game, while the
/// game has been left (the move to the background saved it already) or while an advert is shown. A minute whose
/// save the data folder refuses is shown to the player and the routine stays scheduled: the next minute tries again.
/// </summary>
public sealed partial class GameManager
{
    private const string AutosaveName = nameof(Autosave);

    private readonly double _autosavePeriodSeconds;

    private void StartAutosave() =>
        _scheduler.InvokeRepeating(this, AutosaveName, Autosave, _autosavePeriodSeconds, _autosavePeriodSeconds);

    private void StopAutosave() => _scheduler.CancelInvoke(this, AutosaveName);

    private void Autosave()
    {
        if (InGameStudy || _exitFromGame || _showAdversiting || _session.GameStatus != GAME_STATUS.CONTINUE)
            return;
        SaveGame();
    }
}
