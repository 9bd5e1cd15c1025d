namespace Cordon.Platform.Services;

/// <summary>
/// The web request facility for local files: serves file URLs under one root folder (the streaming assets) and
/// answers every other address with an error. A file is read whole when the request starts, as UTF-8 (a byte
/// order mark is dropped), so the request is done at once.
/// </summary>
public sealed class FileWebRequests : IWebRequests
{
    private readonly string _root;

    public FileWebRequests(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    public IWebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return WebReply.Failure(url, $"Malformed URL: {url}");
        if (!uri.IsFile)
            return WebReply.Failure(url, $"Unsupported protocol: {uri.Scheme}");
        string path = Path.GetFullPath(uri.LocalPath);
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return WebReply.Failure(url, $"Access denied: {path} is outside {_root}");
        try
        {
            return WebReply.Success(url, File.ReadAllText(path, System.Text.Encoding.UTF8));
        }
        catch (FileNotFoundException)
        {
            return WebReply.Failure(url, $"File not found: {path}");
        }
        catch (DirectoryNotFoundException)
        {
            return WebReply.Failure(url, $"File not found: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebReply.Failure(url, $"Cannot read {path}: {e.Message}");
        }
    }
}
