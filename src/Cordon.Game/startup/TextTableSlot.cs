namespace Cordon.Game.Startup;

/// <summary>
/// The state both language systems share: the code last asked for, the raw text last read and the table the panels
/// read. <see cref="SetLanguage"/> refuses any code but the six; a table that cannot be read leaves the previous one.
/// </summary>
internal sealed class TextTableSlot<T> where T : class, new()
{
    private readonly TextTableReader _reader;
    private readonly string _folder;
    private readonly IReadOnlyList<(string Key, int Count, Func<T, string[]> Get, Action<T, string[]> Set)> _keys;

    public TextTableSlot(TextTableReader reader, string folder, IReadOnlyList<(string Key, int Count, Func<T, string[]> Get, Action<T, string[]> Set)> keys)
    {
        _reader = reader;
        _folder = folder;
        _keys = keys;
    }

    public string? CurrentLanguage { get; private set; }

    public string? FileText { get; private set; }

    public T Table { get; set; } = new();

    public void SetLanguage(string? languageName)
    {
        if (!LanguageCodes.IsKnown(languageName))
        {
            _reader.Log.Error("Switching to no exist language");
            return;
        }
        CurrentLanguage = languageName;
        string path = _folder + languageName + ".json";
        string? text = _reader.ReadText(path);
        if (text == null)
            return;
        FileText = text;
        if (_reader.Parse(path, text, _keys) is { } table)
            Table = table;
    }
}
