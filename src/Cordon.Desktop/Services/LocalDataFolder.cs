using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>
/// The game's data folder on disk: by default the user's local application data folder, subfolder "Cordon"
/// (~/.local/share/Cordon on Linux, %LOCALAPPDATA%\Cordon on Windows, ~/Library/Application Support/Cordon on macOS).
/// Only plain file names inside it are accepted.
/// </summary>
public sealed class LocalDataFolder : IDataFolder
{
    public const string FolderName = "Cordon";

    public LocalDataFolder(string location)
    {
        Location = Path.GetFullPath(location);
        Directory.CreateDirectory(Location);
    }

    public string Location { get; }

    /// <summary>Where the game keeps its files on this machine.</summary>
    public static string DefaultLocation()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            throw new InvalidOperationException("The user's local application data folder is unknown (is HOME set?): the game has nowhere to save");
        return Path.Combine(root, FolderName);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public long Length(string name) => new FileInfo(PathOf(name)).Length;

    public void Delete(string name)
    {
        string path = PathOf(name);
        if (File.Exists(path))
            File.Delete(path);
    }

    public Stream OpenRead(string name) => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    public Stream Create(string name) => new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>A rename within one folder: the target is either the old file or the new one, never a mix.</summary>
    public void Replace(string source, string target) => File.Move(PathOf(source), PathOf(target), overwrite: true);

    public void Flush(Stream stream)
    {
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    /// <summary>The full path of a plain file name; anything that could reach outside the folder is refused.</summary>
    public string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".."
            || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{name}' is not a plain file name of the data folder", nameof(name));
        return Path.Combine(Location, name);
    }
}
