namespace Cordon.Game.Lifecycle;

/// <summary>
/// Going to the background and coming back, and every way of leaving the running game. A return from the
/// background reloads the loading scene, so the game is rebuilt from its files with a fresh server time; in the
/// tutorial, play simply resumes. While a rewarded advert is shown, background changes are ignored.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            if (_exitFromGame || _showAdversiting)
                return;
            if (saveLng._startGameStudy)
                ExitFromGameThenGameStudy();
            else
                ExitFromGameThenActiveGameSession();
        }
        else
        {
            if (_enterToGame || _showAdversiting)
                return;
            if (saveLng._startGameStudy)
                EnterToGameThenGameStudy();
            else
                EnterToGameThenActiveGameSession();
        }
    }

    /// <summary>Leaving a running game: panels closed and a full save.</summary>
    public void ExitFromGameThenActiveGameSession()
    {
        LeaveGame();
        PanelsGameManagerProporties.CloseAllOpenedPanels();
        SaveGame();
    }

    /// <summary>Leaving the tutorial: nothing is saved.</summary>
    public void ExitFromGameThenGameStudy() => LeaveGame();

    /// <summary>An advert takes the screen; the advert flags keep the background handler out of the way.</summary>
    public void ExitFromGameThenShowAdversiting() => LeaveGame();

    private void LeaveGame()
    {
        _enterToGame = false;
        _exitFromGame = true;
        SoundManagerProporties.SoundOff();
    }

    public void EnterToGameThenActiveGameSession()
    {
        _enterToGame = true;
        _exitFromGame = false;
        LoadLoadingScene();
    }

    public void EnterToGameThenGameStudy()
    {
        _enterToGame = true;
        _exitFromGame = false;
    }

    /// <summary>
    /// Stops everything and asks for a new game; the world is not saved. When the data folder refuses the request,
    /// it is shown and the game stays as it is, so the player can ask again.
    /// </summary>
    public void ReplayGame()
    {
        if (!WriteShowingRefusal(SetNextDefaultStartGame))
            return;
        TotalStopGameProcess();
        LoadLoadingScene();
    }

    /// <summary>A replay into the tutorial: the settings written by the replay carry the tutorial flag.</summary>
    public void ReplayGameForStartGameStudy()
    {
        saveLng._startGameStudy = true;
        ReplayGame();
    }

    /// <summary>The tutorial is over: the next start is a real new game.</summary>
    public void EndOfGameStudy()
    {
        saveLng._startGameStudy = false;
        saveLng.DefaultOfGame = true;
        if (WriteShowingRefusal(() => _fileManager.SaveLng(saveLng)))
            LoadLoadingScene();
    }

    /// <summary>
    /// Saves (unless a save is being gathered), stops and goes back to the loading scene's language choice. In the
    /// tutorial nothing of the tutorial's world is written, and the settings keep asking for a new game: the
    /// request was cleared in memory only when the tutorial was set up, and written cleared it would send the next
    /// start to a saved world that is not the tutorial's. When the data folder refuses the save, it is shown and
    /// the game goes on as it was: the settings on disk do not ask for the choice, and the player can ask again.
    /// </summary>
    public void ChangeLanguage()
    {
        bool blocked = _backgroundObjectAtEndGame.Active;
        _backgroundObjectAtEndGame.Active = true;
        try
        {
            if (!_saveGameStatus)
            {
                GatherBackgroundSave();
                SaveInformationData();
            }
            saveLng.ChangeLanguage = true;
            if (InGameStudy)
                saveLng.DefaultOfGame = true;
            _fileManager.SaveLng(saveLng);
            SaveGatheredCoins();
        }
        catch (Exception error) when (MarkRecordsInDoubt(error) || IsRefusedByTheDataFolder(error))
        {
            saveLng.ChangeLanguage = false;
            _coinsGathered = false;
            _backgroundObjectAtEndGame.Active = blocked;
            ShowSaveFailure(error);
            return;
        }
        TotalStopGameProcess();
        LoadLoadingScene();
    }

    public void CloseGame() => _application.Quit();

    /// <summary>
    /// A rewarded advert is about to show: the map is blocked and background changes are ignored. The advert hides
    /// the blocker afterwards and ends with <see cref="EnterToGameThenShowAdversiting"/>.
    /// </summary>
    public void ShowAdversitng()
    {
        _backgroundObjectAtEndGame.Active = true;
        _showAdversiting = true;
        ExitFromGameThenShowAdversiting();
    }

    /// <summary>
    /// The advert is over, however it ended: the game is in the foreground again with its sound on, so the next
    /// move to the background saves it and the next return rebuilds it from that save.
    /// </summary>
    public void EnterToGameThenShowAdversiting()
    {
        _showAdversiting = false;
        _enterToGame = true;
        _exitFromGame = false;
        SoundManagerProporties.SoundOn();
    }

    /// <summary>
    /// The application quits. The move to the background that comes before quitting is ignored while an advert
    /// is shown, so quitting then leaves the game as that move would have: saved, unless in the tutorial.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (!_showAdversiting)
            return;
        _showAdversiting = false;
        _enterToGame = true;
        _exitFromGame = false;
        OnApplicationPause(true);
    }
}
