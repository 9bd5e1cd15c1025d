namespace Cordon.Game.Startup;

/// <summary>Holds the main scene's text table in the chosen language.</summary>
public sealed class MainSceneLanguageSystem
{
    private readonly TextTableSlot<MainSceneLang> _slot;

    public MainSceneLanguageSystem(TextTableReader reader) =>
        _slot = new TextTableSlot<MainSceneLang>(reader, "MainSceneLanguages/", MainSceneLang.Keys);

    /// <summary>The table the panels read their texts from; empty entries until a table has been loaded.</summary>
    public MainSceneLang MainSceneText
    {
        get => _slot.Table;
        set => _slot.Table = value;
    }

    /// <summary>The code of the language last asked for.</summary>
    public string? CurrentLanguage => _slot.CurrentLanguage;

    /// <summary>How numbers are written in that language.</summary>
    public GameNumbers Numbers => GameNumbers.For(_slot.CurrentLanguage);

    /// <summary>The raw text of the table last read.</summary>
    public string? FileTextOFGame => _slot.FileText;

    /// <summary>Switches to one of the six languages and loads its table; any other code changes nothing.</summary>
    public void SetLanguage(string? languageName) => _slot.SetLanguage(languageName);
}
