using System.Text.Json;
using Cordon.Platform.Services;

namespace Cordon.Game.Startup;

/// <summary>
/// Reads a text table shipped in the streaming assets. The assets may sit inside the application package, so the
/// file is fetched through the web request facility; the read blocks until the request is done (it happens only at
/// scene start and on a language choice). A table that cannot be read or is not a valid table is a packaging fault:
/// it is logged once with the file's name and the caller keeps the table it had, so the game shows empty texts
/// rather than failing on a missing entry.
/// </summary>
public sealed class TextTableReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly IStreamingAssets _assets;
    private readonly IWebRequests _requests;
    private readonly ILog _log;

    public TextTableReader(IStreamingAssets assets, IWebRequests requests, ILog log)
    {
        _assets = assets;
        _requests = requests;
        _log = log;
    }

    public ILog Log => _log;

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

    /// <summary>
    /// A new record filled from the table's text key by key, or null (logged) when the text is not a valid table:
    /// not JSON, not one object, or a key missing or not an array of exactly its number of strings.
    /// </summary>
    public T? Parse<T>(string relativePath, string text, IReadOnlyList<(string Key, int Count, Func<T, string[]> Get, Action<T, string[]> Set)> keys)
        where T : class, new()
    {
        string? problem;
        var table = new T();
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            problem = Fill(document.RootElement, table, keys);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (problem == null)
            return table;
        _log.Error($"Text table \"{relativePath}\" is not a valid table: {problem}");
        return null;
    }

    private static string? Fill<T>(JsonElement root, T table, IReadOnlyList<(string Key, int Count, Func<T, string[]> Get, Action<T, string[]> Set)> keys)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "it is not one JSON object";
        foreach (var (key, count, _, set) in keys)
        {
            if (!root.TryGetProperty(key, out JsonElement member))
                return $"the key \"{key}\" is missing";
            if (member.ValueKind != JsonValueKind.Array || member.GetArrayLength() != count)
                return $"\"{key}\" must be an array of {count} texts";
            var entries = new string[count];
            int i = 0;
            foreach (JsonElement entry in member.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.String)
                    return $"\"{key}\"[{i}] is not a text";
                entries[i++] = entry.GetString()!;
            }
            set(table, entries);
        }
        return null;
    }
}
