using Cordon.Game.Simulation;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// The autosave: every configured period of play the automatic files are written exactly as leaving to the
/// background writes them (world first, coins last), so a process ended without warning loses at most that much.
/// It is a delayed call of the main scene, so it stops with the scene; it also stops when the game is stopped for
/// good (end, replay, language change). Nothing is written in the tutorial, after the end of the game, while the
/// game has been left (the move to the background saved it already) or while an advert is shown. A minute whose
/// save the data folder refuses is shown to the player and the routine stays scheduled: the next minute tries again.
/// A payment (a research, supplies, boosts) is saved the same way as soon as the press that made it has run, so what
/// was bought and the coins it cost reach the files together.
/// </summary>
public sealed partial class GameManager
{
    private const string AutosaveName = nameof(Autosave);
    private const string SaveAfterPaymentName = nameof(SaveAfterPayment);

    private readonly double _autosavePeriodSeconds;

    private void StartAutosave()
    {
        _scheduler.InvokeRepeating(this, AutosaveName, Autosave, _autosavePeriodSeconds, _autosavePeriodSeconds);
        CommonWorldProporties.Changed += OnWorldChanged;
    }

    private void StopAutosave()
    {
        _scheduler.CancelInvoke(this, AutosaveName);
        _scheduler.CancelInvoke(this, SaveAfterPaymentName);
    }

    private void OnWorldChanged(CommonWorld world, WorldChange change)
    {
        if ((change & WorldChange.Spent) != 0 && !_scheduler.IsInvoking(this, SaveAfterPaymentName))
            _scheduler.Invoke(this, SaveAfterPaymentName, SaveAfterPayment, 0);
    }

    private void SaveAfterPayment() => Autosave();

    private void Autosave()
    {
        if (InGameStudy || _exitFromGame || _showAdversiting || _session.GameStatus != GAME_STATUS.CONTINUE)
            return;
        SaveGame();
    }
}
