namespace Cordon.Game.Content;

/// <summary>Collects faults like a lint pass: reading goes on after a fault so that one run reports them all.
/// A part that is missing or cannot be read (a whole file, a section, a list) is reported once: the complaints
/// about its stand-in values inside it are not reported again, and <see cref="IsDamaged"/> tells the rules that
/// read it from other places not to run on those stand-ins.</summary>
internal sealed class ContentErrorList
{
    private readonly List<ContentError> _errors = [];
    private readonly List<(string File, string Path)> _missing;

    public ContentErrorList() => _missing = [];

    private ContentErrorList(List<(string File, string Path)> missing) => _missing = missing;

    public IReadOnlyList<ContentError> Errors => _errors;

    public int Count => _errors.Count;

    public void Add(string file, string path, string message)
    {
        if (!_missing.Any(m => m.File == file && Inside(path, m.Path)))
            _errors.Add(new ContentError(file, path, message));
    }

    /// <summary>Reports a file that is missing or not JSON, and silences the complaints that follow from it.</summary>
    public void AddUnreadable(string file, string message)
    {
        Add(file, "$", message);
        MarkMissing(file, "$");
    }

    /// <summary>Marks a part of a file (its fault already reported) as missing: nothing inside it is reported again.</summary>
    public void MarkMissing(string file, string path)
    {
        if (!_missing.Contains((file, path)))
            _missing.Add((file, path));
    }

    /// <summary>
    /// A list for rules run beside others on other threads: it reads this list's missing parts (which nothing
    /// marks while rules run) and keeps its own faults, for <see cref="Merge"/>.
    /// </summary>
    public ContentErrorList ForRules() => new(_missing);

    /// <summary>Takes the faults and missing parts of a list kept apart (a file read on another thread, rules run beside others).</summary>
    public void Merge(ContentErrorList other)
    {
        _errors.AddRange(other._errors);
        if (!ReferenceEquals(other._missing, _missing))
            foreach (var part in other._missing)
                MarkMissing(part.File, part.Path);
    }

    /// <summary>Whether a part of the file is missing, so that rules reading the file would only see stand-ins.</summary>
    public bool IsDamaged(string file) => _missing.Any(m => m.File == file);

    private static bool Inside(string path, string part) =>
        path == part
        || (path.StartsWith(part, StringComparison.Ordinal) && path.Length > part.Length && path[part.Length] is '.' or '[');
}
