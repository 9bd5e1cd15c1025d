namespace Cordon.Platform.Services;

/// <summary>
/// The data folder as a directory on the disk; it is created when missing. A folder that cannot be created is not
/// an error here: every write tries again, and the first one fails with the system's reason for its caller to show.
/// </summary>
public sealed class DirectoryDataFolder : IDataFolder
{
    public DirectoryDataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Location = Path.GetFullPath(path);
        TryCreateFolder();
    }

    public string Location { get; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public long Length(string name)
    {
        string path = PathOf(name);
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new FileNotFoundException($"No file {path}", path);
        return info.Length;
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public Stream OpenRead(string name) =>
        new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);

    public Stream Create(string name)
    {
        Directory.CreateDirectory(Location);
        return new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, 4096);
    }

    public void Replace(string source, string target)
    {
        string from = PathOf(source), to = PathOf(target);
        if (!File.Exists(from))
            throw new FileNotFoundException($"No file {from} to put in place of {to}", from);
        // A rename within one folder: the target is either the old file or the new one, never half of either.
        File.Move(from, to, overwrite: true);
    }

    public void Flush(Stream stream)
    {
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    public bool IsFolder(string name) => Directory.Exists(PathOf(name));

    public void MoveFolder(string name, string newName) => Directory.Move(PathOf(name), PathOf(newName));

    private void TryCreateFolder()
    {
        try
        {
            Directory.CreateDirectory(Location);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported by the first write, which the loading scene makes before anything is saved.
        }
    }

    private string PathOf(string name) => Path.Combine(Location, DataFileName.Normalize(name));
}
