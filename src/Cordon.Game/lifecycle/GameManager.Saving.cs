namespace Cordon.Game.Lifecycle;

/// <summary>
/// Saving. The world record is filled by its owners (the gathering) and then written. Nothing is saved on a timer:
/// only when leaving, at the save button, at a new game's set-up, at a language change and at the end of a game.
/// A save whose file write fails passes the error on, but leaves nothing half-done behind it: <c>_saveGameStatus</c>
/// is cleared, so the next save gathers the game as it then stands instead of writing the record of the failed one
/// (which would lose everything played since), and a failed press of the save button leaves the button usable.
/// </summary>
public sealed partial class GameManager
{
    private const double ExecellentSaveImgDelaySeconds = 4;
    private const double ExecellentSaveImgShownSeconds = 3;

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
        }
        catch
        {
            _saveGameStatus = false;
            throw;
        }
    }

    /// <summary>Writes the world record to its automatic file.</summary>
    public void SaveInformationData()
    {
        try
        {
            _fileManager.SaveGame(saveInformation);
        }
        finally
        {
            _saveGameStatus = false;
        }
    }

    /// <summary>Writes the settings with the current volumes.</summary>
    public void SaveLng()
    {
        SoundManagerProporties.SaveEffectSoundMode();
        _fileManager.SaveLng(saveLng);
    }

    public void SaveApplicationData() => _fileManager.SaveApplicationData(_saveApplicationData);

    /// <summary>
    /// A full automatic save (leaving to the background, a coins window without a connection). When a gathering is
    /// already under way and the game has not been left, it does nothing.
    /// </summary>
    public void SaveGame()
    {
        if (!_exitFromGame && _saveGameStatus)
            return;
        UnitsManager.SaveUnitsManager(saveInformation._savedUnitsManager);
        PeriodicSaveGame();
        SaveInformationData();
        SaveLng();
    }

    /// <summary>
    /// The save button: a full save including the player's copies, then the confirmation image from 4 to 7 seconds
    /// after the press. The button stays unusable until the image goes.
    /// </summary>
    public void SaveGameThenPressSaveButton()
    {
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
        }
        catch
        {
            // Nothing is confirmed: the player may try again at once, and the next try gathers afresh.
            _saveGameStatus = false;
            _saveButton.Interactable = true;
            throw;
        }
        _scheduler.Invoke(this, nameof(DelayActivateExecellentSaveImg), DelayActivateExecellentSaveImg, ExecellentSaveImgDelaySeconds);
    }

    private void PlayerSaveFile()
    {
        _fileManager.PlayerSaveGame(saveInformation);
        SoundManagerProporties.SaveEffectSoundMode();
        _fileManager.PlayerSaveLng(saveLng);
        _fileManager.SaveGame(saveInformation);
        _fileManager.SaveLng(saveLng);
        _saveGameStatus = false;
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

    /// <summary>A new game's first save: gathered and written, with the player's copies of world and settings.</summary>
    private void SaveGameAtStartDefaultGame()
    {
        PeriodicSaveGame();
        SaveInformationData();
        PlayerSaveAtDefaultGame();
    }

    private void PlayerSaveAtDefaultGame()
    {
        _fileManager.PlayerSaveGame(saveInformation);
        _fileManager.PlayerSaveLng(saveLng);
    }

    /// <summary>The next start of the main scene sets up a new game; written at once.</summary>
    public void SetNextDefaultStartGame()
    {
        saveLng.DefaultOfGame = true;
        _fileManager.SaveLng(saveLng);
    }
}
