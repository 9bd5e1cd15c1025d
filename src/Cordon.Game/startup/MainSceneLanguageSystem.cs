namespace Cordon.Game.Startup;

/// <summary>Holds the main scene's text table in the chosen language.</summary>
public sealed class MainSceneLanguageSystem
{
    private const string Folder = "MainSceneLanguages/";

    private readonly TextTableReader _reader;
    private string? _currentLanguage;
    private string? _fileTextOFGame;
    private MainSceneLang _mainSceneText = new();

    public MainSceneLanguageSystem(TextTableReader reader) => _reader = reader;

    /// <summary>The table the panels read their texts from; empty entries until a table has been loaded.</summary>
    public MainSceneLang MainSceneText
    {
        get => _mainSceneText;
        set => _mainSceneText = value;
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
        if (_reader.Parse(path, text, MainSceneLang.Keys) is { } table)
            _mainSceneText = table;
    }
}
