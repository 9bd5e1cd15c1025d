using Cordon.Game.Persistence;
using Cordon.Game.Recovery;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// The save after a fault: a timed routine or a control of the running game threw, and the host is about to show
/// the player what happened. The game is left at once, as on a move to the background, so nothing written later
/// (the autosave, closing the window) can write what the fault left behind. The game is then saved the way the
/// move to the background saves it, but only when its records can be trusted: the start order had completed, the
/// failure did not come from inside a save (the records may be half gathered), and the freshly gathered records hold
/// only values the file checks accept. Anything else leaves the files as the last save wrote them.
/// </summary>
public sealed partial class GameManager
{
    public FaultSave SaveAfterFault()
    {
        bool wasLeft = _exitFromGame;
        StopAutosave();
        _enterToGame = false;
        _exitFromGame = true;
        MuteAfterFault();
        if (!_started)
            return FaultSave.NothingToSave("the game had not finished starting: its files are as they were");
        if (_session.GameStatus != GAME_STATUS.CONTINUE)
            return FaultSave.NothingToSave("the game was over and was saved when it ended");
        if (InGameStudy)
            return FaultSave.NotSaved("the tutorial is never saved");
        if (_showAdversiting)
            return FaultSave.NotSaved("an advert was showing");
        if (wasLeft)
            return FaultSave.NothingToSave("the game had been left and was saved then");
        if (_recordsInDoubt || _saveGameStatus)
            return FaultSave.NotSaved("the failure came during a save, so its records may be half gathered");
        return GatherCheckAndWrite();
    }

#pragma warning disable CA1031 // Whatever goes wrong here, the player is told the game could not be saved.
    /// <summary>The game falls silent behind the host's panel, as on a move to the background; a broken sound stays as it is.</summary>
    private void MuteAfterFault()
    {
        try
        {
            SoundManagerProporties.SoundOff();
        }
        catch (Exception error)
        {
            _log.Error($"The sound could not be turned off after the failure: {error.GetType().Name}: {error.Message}");
        }
    }

    private FaultSave GatherCheckAndWrite()
    {
        try
        {
            GatherBackgroundSave();
        }
        catch (Exception error)
        {
            _saveGameStatus = false;
            _coinsGathered = false;
            return FaultSave.NotSaved($"gathering the records failed: {error.GetType().Name}: {error.Message}");
        }
        string? impossible = SaveGameInformationCheck.ImpossibleValue(saveInformation, _session.SaveBounds)
            ?? SaveLngCheck.ImpossibleValue(saveLng)
            ?? PlayerCoinsCheck.ImpossibleValue(CommonWorldProporties.CashProfit, _session.SaveBounds);
        if (impossible != null)
        {
            _saveGameStatus = false;
            _coinsGathered = false;
            return FaultSave.NotSaved($"the gathered records hold an impossible value: {impossible}");
        }
        try
        {
            WriteBackgroundSave();
        }
        catch (Exception error)
        {
            _coinsGathered = false;
            return FaultSave.NotSaved($"writing the files failed: {error.GetType().Name}: {error.Message}");
        }
        return FaultSave.SavedOn(CommonWorldProporties.CurrentGameDay);
    }
#pragma warning restore CA1031
}
