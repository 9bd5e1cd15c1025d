namespace Cordon.Game.Lifecycle;

/// <summary>
/// Saving. The world record is filled by its owners (the gathering) and then written: when leaving, every minute or
/// so of play (the autosave, which writes what leaving writes), at the save button, at a new game's set-up, at a
/// language change and at the end of a game.
/// A save whose file write fails leaves nothing half-done behind it: <c>_saveGameStatus</c> is cleared, so the next
/// save gathers the game as it then stands instead of writing the record of the failed one (which would lose
/// everything played since), and a failed press of the save button leaves the button usable. When the data folder
/// refuses the write (read-only, full, a folder in the place of a file), every save shows it in the message box and
/// logs it once: play goes on and the next save tries again (a language change or a replay stays in the game, so the
/// player can ask again; the end of a game still shows its result; a new game starts unsaved). Any other error is
/// passed on.
/// <para>Every save writes the world first and the coins last: a save cut short in between leaves the coins of the
/// save before beside the world of the save before, never coins already spent beside a world that knows nothing
/// of it. A tutorial game is never written: there is no tutorial yet, and a world saved with the tutorial flag
/// would come back as a game that no later move to the background saves.</para>
/// </summary>
public sealed partial class GameManager
{
    private const double ExecellentSaveImgDelaySeconds = 4;
    private const double ExecellentSaveImgShownSeconds = 3;

    /// <summary>The last gathering put the day into the record; its coins are written after the world.</summary>
    private bool _coinsGathered;

    /// <summary>A save failed on something other than the data folder: its records may be half gathered.</summary>
    private bool _recordsInDoubt;

    /// <summary>The game study is running: its world is never written.</summary>
    private bool InGameStudy => saveLng._startGameStudy;

    /// <summary>Has every owner copy its state into the world record; writes no file.</summary>
    public void PeriodicSaveGame()
    {
        if (_saveGameStatus)
            return;
        _saveGameStatus = true;
        try
        {
            CommonStorage.SaveStorage();
            ResearchManager.SaveResearchSequences();
            SectorsManager.SaveSectors();
            SectorsManager.SaveSectorsManager();
            CommonWorldProporties.SaveCommonWorldThenPeriodicSaveGame();
            BoostsManager.SaveBoosts();
            _coinsGathered = true;
        }
        catch
        {
            _saveGameStatus = false;
            throw;
        }
    }

    /// <summary>Writes the world record to its automatic file (never during the game study).</summary>
    public void SaveInformationData()
    {
        try
        {
            if (InGameStudy)
            {
                _coinsGathered = false;
                _log.Info("The game study is not saved.");
                return;
            }
            _fileManager.SaveGame(saveInformation);
            _parts.History.SaveHistory(_fileManager);
        }
        catch
        {
            _coinsGathered = false;
            throw;
        }
        finally
        {
            _saveGameStatus = false;
        }
    }

    /// <summary>The last step of a save: the gathered coins, once the world's file has been written.</summary>
    private void SaveGatheredCoins()
    {
        if (!_coinsGathered)
            return;
        _coinsGathered = false;
        CommonWorldProporties.SaveCoinsAfterWorld();
    }

    /// <summary>Writes the settings with the current volumes.</summary>
    public void SaveLng()
    {
        SoundManagerProporties.SaveEffectSoundMode();
        _fileManager.SaveLng(saveLng);
    }

    public void SaveApplicationData() => _fileManager.SaveApplicationData(_saveApplicationData);

    /// <summary>
    /// A full automatic save (leaving to the background, the autosave, a coins window without a connection). When a gathering is
    /// already under way and the game has not been left, it does nothing.
    /// </summary>
    public void SaveGame()
    {
        if (!_exitFromGame && _saveGameStatus)
            return;
        try
        {
            GatherBackgroundSave();
            WriteBackgroundSave();
        }
        catch (Exception error) when (MarkRecordsInDoubt(error) || IsRefusedByTheDataFolder(error))
        {
            _coinsGathered = false;
            ShowSaveFailure(error);
        }
    }

    /// <summary>The first half of the background save: every owner copies its state into the records.</summary>
    private void GatherBackgroundSave()
    {
        UnitsManager.SaveUnitsManager(saveInformation._savedUnitsManager);
        PeriodicSaveGame();
    }

    /// <summary>The second half: the world, the settings and the coins, in that order.</summary>
    private void WriteBackgroundSave()
    {
        SaveInformationData();
        SaveLng();
        SaveGatheredCoins();
    }

    /// <summary>
    /// Used as an exception filter on the save paths, it never catches: a save that failed on anything but the
    /// data folder's refusal may have left the records half gathered, and no later save after a fault may write them.
    /// </summary>
    private bool MarkRecordsInDoubt(Exception error)
    {
        if (!IsRefusedByTheDataFolder(error))
            _recordsInDoubt = true;
        return false;
    }

    /// <summary>Runs a write of the settings; a refusal of the data folder is shown, and false tells the caller to stay.</summary>
    private bool WriteShowingRefusal(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (MarkRecordsInDoubt(error) || IsRefusedByTheDataFolder(error))
        {
            ShowSaveFailure(error);
            return false;
        }
    }

    /// <summary>
    /// The save button: a full save including the player's copies, then the confirmation image from 4 to 7 seconds
    /// after the press. The button stays unusable until the image goes. During the game study it saves nothing.
    /// </summary>
    public void SaveGameThenPressSaveButton()
    {
        if (InGameStudy)
        {
            _log.Info("The game study is not saved.");
            return;
        }
        _saveButton.Interactable = false;
        if (_saveGameStatus)
            return;
        try
        {
            UnitsManager.SaveUnitsManager(saveInformation._savedUnitsManager);
            _saveGameStatus = true;
            CommonStorage.SaveStorage();
            ResearchManager.SaveResearchSequences();
            SectorsManager.SaveSectors();
            SectorsManager.SaveSectorsManager();
            CommonWorldProporties.PlayerSaveCommonWorld();
            BoostsManager.SaveBoosts();
            PlayerSaveFile();
            CommonWorldProporties.PlayerSaveCoinsAfterWorld();
            _saveGameStatus = false;
        }
        catch (Exception error)
        {
            // Nothing is confirmed: the player may try again at once, and the next try gathers afresh.
            _saveGameStatus = false;
            _saveButton.Interactable = true;
            if (!IsRefusedByTheDataFolder(error))
            {
                _recordsInDoubt = true;
                throw;
            }
            ShowSaveFailure(error);
            return;
        }
        _scheduler.Invoke(this, nameof(DelayActivateExecellentSaveImg), DelayActivateExecellentSaveImg, ExecellentSaveImgDelaySeconds);
    }

    /// <summary>The data folder could not be written: read-only, full, or a folder where a file should be.</summary>
    private static bool IsRefusedByTheDataFolder(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>A save the data folder refused: one log line and the message box; the files are as they were.</summary>
    private void ShowSaveFailure(Exception error)
    {
        _log.Error($"The game could not be saved; play goes on and the next save tries again. {error.GetType().Name}: {error.Message}");
        _parts.InformationPanel.SetText(LanguageSystem.MainSceneText.saving[0]);
    }

    private void PlayerSaveFile()
    {
        _fileManager.PlayerSaveGame(saveInformation);
        SoundManagerProporties.SaveEffectSoundMode();
        _fileManager.PlayerSaveLng(saveLng);
        _fileManager.SaveGame(saveInformation);
        _parts.History.SaveHistory(_fileManager);
        _fileManager.SaveLng(saveLng);
    }

    private void DelayActivateExecellentSaveImg()
    {
        _execellentSaveImg.Active = true;
        _scheduler.Invoke(this, nameof(DelayDiactivateExecellentSaveImg), DelayDiactivateExecellentSaveImg, ExecellentSaveImgShownSeconds);
    }

    private void DelayDiactivateExecellentSaveImg()
    {
        _execellentSaveImg.Active = false;
        _saveButton.Interactable = true;
    }

    /// <summary>
    /// A new game's first save: gathered and written, with the player's copies of world and settings (its coins
    /// follow the settings, <see cref="SaveCoinsOfNewGame"/>). A first start that finds player copies already there
    /// came from a damaged launch record: the copies hold the player's progress and are left alone.
    /// </summary>
    private void SaveGameAtStartDefaultGame()
    {
        PeriodicSaveGame();
        SaveInformationData();
        _writePlayerCopiesOfNewGame = !(_firstStart && _fileManager.HasPlayerCopies());
        if (_writePlayerCopiesOfNewGame)
            PlayerSaveAtDefaultGame();
        else
            _log.Info("A first start over the player's saved copies: they are kept as they are.");
    }

    private void PlayerSaveAtDefaultGame()
    {
        _fileManager.PlayerSaveGame(saveInformation);
        _fileManager.PlayerSaveLng(saveLng);
    }

    /// <summary>
    /// The new game's coins, last: with their player copy, so that a fallback to the player's copies restores this
    /// game's coins beside this game's world, not an older game's.
    /// </summary>
    private void SaveCoinsOfNewGame()
    {
        _coinsGathered = false;
        if (_writePlayerCopiesOfNewGame)
            CommonWorldProporties.PlayerSaveCoinsAfterWorld();
        else
            CommonWorldProporties.SaveCoinsAfterWorld();
    }

    /// <summary>The next start of the main scene sets up a new game; written at once.</summary>
    public void SetNextDefaultStartGame()
    {
        saveLng.DefaultOfGame = true;
        _fileManager.SaveLng(saveLng);
    }

    /// <summary>
    /// A new game's first save, and the launch count, which a refusing data folder must not turn into a failed start:
    /// the refusal is shown once the game is on screen, and the autosave tries again.
    /// </summary>
    private Exception? SaveNewGameShowingRefusal()
    {
        try
        {
            SaveGameAtStartDefaultGame();
            _fileManager.SaveLng(saveLng);
            SaveCoinsOfNewGame();
            return null;
        }
        catch (Exception error) when (MarkRecordsInDoubt(error) || IsRefusedByTheDataFolder(error))
        {
            _coinsGathered = false;
            return error;
        }
    }
}
