namespace Cordon.Platform.Services;

/// <summary>
/// The persistent per-application data folder. Names are plain file names inside it, written as the game writes
/// them ("gameInfo.save" or "/gameInfo.save": one leading slash is allowed and means the same file); anything that
/// would leave the folder or name something else (a separator, "..", a drive, a device name) is refused with an
/// <see cref="ArgumentException"/>. Every other failure is an <see cref="IOException"/> (or the system's own) to the caller.
/// </summary>
public interface IDataFolder
{
    /// <summary>The folder's location, for messages and the README.</summary>
    string Location { get; }

    bool Exists(string name);

    /// <summary>The file's length in bytes; a missing file is a <see cref="FileNotFoundException"/>.</summary>
    long Length(string name);

    /// <summary>Deletes the file; a missing file is not an error.</summary>
    void Delete(string name);

    /// <summary>Opens the file for reading; a missing file is a <see cref="FileNotFoundException"/>.</summary>
    Stream OpenRead(string name);

    /// <summary>Creates (or truncates) the file and opens it for writing.</summary>
    Stream Create(string name);

    /// <summary>Makes the finished file <paramref name="source"/> the new <paramref name="target"/> in one step, replacing it.</summary>
    void Replace(string source, string target);

    /// <summary>Makes sure what was written to the stream (one that <see cref="Create"/> returned) is on the disk.</summary>
    void Flush(Stream stream);

    /// <summary>A folder, not a file, has the name (<see cref="Exists"/> is false for it, and it cannot be written).</summary>
    bool IsFolder(string name);

    /// <summary>Renames the folder <paramref name="name"/> to <paramref name="newName"/>, with everything in it.</summary>
    void MoveFolder(string name, string newName);
}
