namespace Cordon.Game.Content;

/// <summary>What every reader of one content file shares: the file's name, the error list, the tuning
/// values found so far and the overrides a balance run asked for.</summary>
internal sealed class ContentFileContext(
    string file,
    ContentErrorList errors,
    List<TunableValue> tunables,
    IReadOnlyDictionary<string, double> overrides,
    HashSet<string> usedOverrides)
{
    public string File { get; } = file;

    public ContentErrorList Errors { get; } = errors;

    public void Error(string path, string message) => Errors.Add(File, path, message);

    /// <summary>The part at <paramref name="path"/> is missing or malformed and has been reported.</summary>
    public void Missing(string path) => Errors.MarkMissing(File, path);

    public void AddTunable(TunableValue tunable) => tunables.Add(tunable);

    private bool? _hasOverrides;

    /// <summary>Whether any number of this file is overridden (a reader's fast path then steps aside).</summary>
    public bool HasOverrides => _hasOverrides ??= overrides.Keys.Any(k => k.StartsWith(TunableValue.KeyOf(File, ""), StringComparison.Ordinal));

    public bool TryOverride(string path, out double value)
    {
        string key = TunableValue.KeyOf(File, path);
        if (!overrides.TryGetValue(key, out value))
            return false;
        usedOverrides.Add(key);
        return true;
    }
}
