namespace Cordon.Game.Content;

/// <summary>One fault in the content files: which file, where in it (a JSON path such as
/// <c>$.sectors[3].neighbours[1]</c>) and which rule the value breaks.</summary>
public sealed record ContentError(string File, string Path, string Message)
{
    public override string ToString() => $"{File}: {Path}: {Message}";

    /// <summary>The fault in one sentence for a person: the file, the place in it (when it is not the whole file) and the rule.</summary>
    public string Sentence() =>
        (Path == "$" ? $"In {File}: {Message}" : $"In {File} at {Path}: {Message}") + (Message.EndsWith('.') ? "" : ".");
}
