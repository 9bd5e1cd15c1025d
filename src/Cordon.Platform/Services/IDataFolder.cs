namespace Cordon.Platform.Services;

/// <summary>
/// The persistent per-application data folder. Names are plain file names inside it; anything that would
/// leave the folder (a separator, "..") is refused.
/// </summary>
public interface IDataFolder
{
    /// <summary>The folder's location, for messages and the README.</summary>
    string Location { get; }

    bool Exists(string name);

    long Length(string name);

    void Delete(string name);

    Stream OpenRead(string name);

    /// <summary>Creates (or truncates) the file and opens it for writing.</summary>
    Stream Create(string name);

    /// <summary>Makes the finished file <paramref name="source"/> the new <paramref name="target"/> in one step, replacing it.</summary>
    void Replace(string source, string target);

    /// <summary>Makes sure what was written to the stream is on the disk.</summary>
    void Flush(Stream stream);
}
