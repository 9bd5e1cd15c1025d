namespace Cordon.Platform.Services;

/// <summary>Streaming assets in a folder on the disk, addressed by file URLs (read them with <see cref="FileWebRequests"/>).</summary>
public sealed class FileStreamingAssets : IStreamingAssets
{
    public FileStreamingAssets(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    public string UrlOf(string relativePath) => new Uri(PathOf(relativePath)).AbsoluteUri;

    /// <summary>The full path of a file inside the folder; refuses a path that would leave it.</summary>
    public string PathOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        string[] parts = relativePath.Split('/', '\\');
        if (relativePath.Length == 0 || Path.IsPathRooted(relativePath) || parts.Any(p => p.Length == 0 || p is "." or ".." || p.Contains(':')))
            throw new ArgumentException($"'{relativePath}' is not a path inside the streaming assets", nameof(relativePath));
        return Path.Combine([Folder, .. parts]);
    }
}
