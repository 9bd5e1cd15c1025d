using Cordon.Game.Persistence;

namespace Cordon.Game.Startup;

// A data folder that cannot be created or written at start.
public sealed partial class LoadingSceneManager
{
    /// <summary>
    /// Holds the player on the data folder's panel: nothing else is shown, and the texts are in the stored
    /// language when the settings can still be read, in English otherwise.
    /// </summary>
    private void ShowDataFolderProblem(Exception refusal)
    {
        _log.Error($"The data folder {_dataFolderLocation} cannot be written: {refusal.GetType().Name}: {refusal.Message}");
        _lngPanel.Active = false;
        _gameDifficultyPanel.Active = false;
        _loadingTable.Active = false;
        _languageSystem.SetLanguage(StoredLanguageOrEnglish());
        SetLngText();
        _dataFolderProblemPanel.OpenPanel(_dataFolderLocation, _languageSystem.LoadingSceneTextProporties.loadingScene[ReasonEntry(refusal)]);
    }

    private string StoredLanguageOrEnglish()
    {
        var stored = new SaveLng();
        try
        {
            _fileManager.LoadLng(ref stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"The settings could not be read either: {e.GetType().Name}: {e.Message}");
        }
        return LanguageCodes.IsKnown(stored.CurrentLanguage) ? stored.CurrentLanguage! : LanguageCodes.EN;
    }

    /// <summary>The loading scene's text that says why: not allowed, no folder, or any other failure of the disk.</summary>
    private static int ReasonEntry(Exception refusal) => refusal switch
    {
        UnauthorizedAccessException => 9,
        DirectoryNotFoundException => 10,
        _ => 11,
    };
}
