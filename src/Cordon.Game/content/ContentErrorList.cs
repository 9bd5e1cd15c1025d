namespace Cordon.Game.Content;

/// <summary>Collects faults like a lint pass: reading goes on after a fault so that one run reports them all.</summary>
internal sealed class ContentErrorList
{
    private readonly List<ContentError> _errors = [];

    public IReadOnlyList<ContentError> Errors => _errors;

    public int Count => _errors.Count;

    public void Add(string file, string path, string message) => _errors.Add(new ContentError(file, path, message));
}
