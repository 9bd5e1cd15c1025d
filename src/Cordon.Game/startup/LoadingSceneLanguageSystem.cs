namespace Cordon.Game.Startup;

/// <summary>Holds the loading scene's text table in the chosen language.</summary>
public sealed class LoadingSceneLanguageSystem
{
    private const string Folder = "LoadingSceneLanguages/";

    private readonly TextTableReader _reader;
    private string? _currentLanguage;
    private string? _fileTextOFGame;
    private LoadingSceneLang _loadingSceneText = new();

    public LoadingSceneLanguageSystem(TextTableReader reader) => _reader = reader;

    /// <summary>The table the panels read their texts from; empty entries until a table has been loaded.</summary>
    public LoadingSceneLang LoadingSceneTextProporties
    {
        get => _loadingSceneText;
        set => _loadingSceneText = value;
    }

    /// <summary>The code of the language last asked for.</summary>
    public string? CurrentLanguage => _currentLanguage;

    /// <summary>The raw text of the table last read.</summary>
    public string? FileTextOFGame => _fileTextOFGame;

    /// <summary>Switches to one of the six languages and loads its table; any other code changes nothing.</summary>
    public void SetLanguage(string? languageName)
    {
        if (!LanguageCodes.IsKnown(languageName))
        {
            _reader.Log.Error("Switching to no exist language");
            return;
        }
        _currentLanguage = languageName;
        LoadText();
    }

    private void LoadText()
    {
        string path = Folder + _currentLanguage + ".json";
        string? text = _reader.ReadText(path);
        if (text == null)
            return;
        _fileTextOFGame = text;
        if (_reader.Parse(path, text, LoadingSceneLang.Keys) is { } table)
            _loadingSceneText = table;
    }
}
