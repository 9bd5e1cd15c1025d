namespace Cordon.Game.Startup;

/// <summary>
/// The state both language systems share: the code last asked for, the raw text last read and the table the panels
/// read. <see cref="SetLanguage"/> refuses any code but the six. A table that cannot be read is replaced by the English
/// one (the English one that cannot be read leaves the previous table); a damaged table shows the English text for
/// the entries it lacks.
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

    private T? _english;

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
        T? english = languageName == LanguageCodes.EN ? null : English();
        string path = _folder + languageName + ".json";
        string? text = _reader.ReadText(path);
        if (text == null)
        {
            if (english != null)
                Table = english;
            return;
        }
        FileText = text;
        Table = _reader.Parse(path, text, _keys, english);
        if (english == null)
            _english = Table;
    }

    /// <summary>The English table, read once; null when it cannot be read.</summary>
    private T? English()
    {
        if (_english != null)
            return _english;
        string path = _folder + LanguageCodes.EN + ".json";
        string? text = _reader.ReadText(path);
        return text == null ? null : _english = _reader.Parse(path, text, _keys);
    }
}
