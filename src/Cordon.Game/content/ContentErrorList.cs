namespace Cordon.Game.Content;

/// <summary>Collects faults like a lint pass: reading goes on after a fault so that one run reports them all.
/// A file that cannot be read at all is reported once; the rules that would then fail on its stand-in
/// values are not reported again.</summary>
internal sealed class ContentErrorList
{
    private readonly List<ContentError> _errors = [];
    private readonly HashSet<string> _unreadable = [];

    public IReadOnlyList<ContentError> Errors => _errors;

    public int Count => _errors.Count;

    public void Add(string file, string path, string message)
    {
        if (!_unreadable.Contains(file))
            _errors.Add(new ContentError(file, path, message));
    }

    /// <summary>Reports a file that is missing or not JSON, and silences the complaints that follow from it.</summary>
    public void AddUnreadable(string file, string message)
    {
        Add(file, "$", message);
        _unreadable.Add(file);
    }
}
