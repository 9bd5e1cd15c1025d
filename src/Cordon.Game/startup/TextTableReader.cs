using System.Text.Json;
using Cordon.Platform.Services;

namespace Cordon.Game.Startup;

/// <summary>
/// Reads a text table shipped in the streaming assets. The assets may sit inside the application package, so the
/// file is fetched through the web request facility; the read blocks until the request is done (it happens only at
/// scene start and on a language choice). A table that cannot be read or is not a valid table is a packaging fault:
/// it is logged once with the file's name and the caller keeps the table it had.
/// </summary>
public sealed class TextTableReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private readonly IStreamingAssets _assets;
    private readonly IWebRequests _requests;
    private readonly ILog _log;

    public TextTableReader(IStreamingAssets assets, IWebRequests requests, ILog log)
    {
        _assets = assets;
        _requests = requests;
        _log = log;
    }

    /// <summary>The file's text, or null (logged) when the request failed.</summary>
    public string? ReadText(string relativePath)
    {
        IWebRequest request = _requests.Get(_assets.UrlOf(relativePath));
        request.WaitUntilDone();
        if (request.Error != null)
        {
            _log.Error($"Text table \"{relativePath}\" could not be read: {request.Error}");
            return null;
        }
        return request.Text;
    }

    /// <summary>The record filled from the table's text, or null (logged) when the text is not a valid table.</summary>
    public T? Parse<T>(string relativePath, string text) where T : class
    {
        try
        {
            T? table = JsonSerializer.Deserialize<T>(text, Options);
            if (table == null)
                _log.Error($"Text table \"{relativePath}\" is not a valid table: it holds no object");
            return table;
        }
        catch (JsonException e)
        {
            _log.Error($"Text table \"{relativePath}\" is not a valid table: {e.Message}");
            return null;
        }
    }
}
