namespace Cordon.Game.Startup;

// A main scene that could not be built, and the player's retry.
public sealed partial class LoadingSceneManager
{
    /// <summary>
    /// The load of the main scene failed. As after a failed start, the player's copies of world, settings and
    /// coins replace the automatic files, so the retry (or the next launch) begins from what the player last
    /// saved; the panel tells the player and offers the retry.
    /// </summary>
    private void MainSceneNotLoaded(Exception error)
    {
        _log.Error($"The game could not be loaded: {error.GetType().Name}: {error.Message}");
        _log.Info($"Cause of the failed load: {error}");
        try
        {
            _fileManager.PlayerSaveGameCopyToAutomaticallyFileThenCrash();
            _fileManager.PlayerSaveLngCopyToAutomaticallyFileThenCrash();
            _fileManager.PlayerSavePlayerCoinsCopyToAutomaticallyFileThenCrash();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The player's saved copies could not replace the automatic files: {e.GetType().Name}: {e.Message}");
        }
        _loadingTable.Active = false;
        _gameNotLoadedPanel.OpenPanel();
    }

    /// <summary>The retry: the settings are read again (the player's copy may now be in place), then the network and time checks lead to the load.</summary>
    public void RepeatLoadingMainScene()
    {
        _gameNotLoadedPanel.ClosePanel();
        _fileManager.LoadLng(ref saveLng);
        _loadingTable.Active = true;
        ChekInternetConnection();
    }
}
