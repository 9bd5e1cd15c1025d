namespace Cordon.Game.Content;

/// <summary>The content folder cannot be played: the message lists every fault found, one per line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string folder, IReadOnlyList<ContentError> errors)
        : base(Describe(folder, errors))
    {
        Folder = folder;
        Errors = errors;
    }

    public string Folder { get; }

    public IReadOnlyList<ContentError> Errors { get; }

    private static string Describe(string folder, IReadOnlyList<ContentError> errors)
    {
        string count = errors.Count == 1 ? "1 error" : $"{errors.Count} errors";
        return $"The game content in '{folder}' has {count}:" + Environment.NewLine
            + string.Join(Environment.NewLine, errors.Select(e => "  " + e));
    }
}
