using System.Text.Json;
using Cordon.Platform.Services;

namespace Cordon.Game.Startup;

/// <summary>
/// Reads a text table shipped in the streaming assets. The assets may sit inside the application package, so the
/// file is fetched through the web request facility; the read blocks until the request is done (it happens only at
/// scene start and on a language choice). A table that cannot be read or is not a valid table is a packaging fault:
/// it is logged once with the file's name. A table that cannot be read leaves the caller's table; a damaged one
/// shows the English text (or an empty one) for the entries it lacks, rather than failing on a missing entry.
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
    /// A new record filled from the table's text key by key. Entries the table lacks or holds damaged (the file not
    /// JSON or not one object, a key missing, not an array of exactly its number of strings, an entry not a string)
    /// are taken from <paramref name="fallback"/>, the English table, or left empty where there is none; such a
    /// table is logged in one line with its file, its problems and the number of entries replaced.
    /// </summary>
    public T Parse<T>(string relativePath, string text, IReadOnlyList<(string Key, int Count, Func<T, string[]> Get, Action<T, string[]> Set)> keys, T? fallback = null)
        where T : class, new()
    {
        var table = new T();
        var problems = new List<string>();
        int replaced = 0;
        JsonElement root = default;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            root = document.RootElement.Clone();
            if (root.ValueKind != JsonValueKind.Object)
                problems.Add("it is not one JSON object");
        }
        catch (JsonException e)
        {
            problems.Add(e.Message);
        }
        foreach (var (key, count, get, set) in keys)
        {
            string[] entries = [.. get(fallback ?? table)];
            if (problems.Count == 0 || root.ValueKind == JsonValueKind.Object)
                replaced += Fill(root, key, count, entries, problems);
            else
                replaced += count;
            set(table, entries);
        }
        if (problems.Count > 0)
        {
            string entries = replaced == 1 ? "1 entry" : $"{replaced} entries";
            string outcome = (fallback == null, replaced == 1) switch
            {
                (true, true) => "is left empty",
                (true, false) => "are left empty",
                (false, true) => "shows the English text",
                (false, false) => "show the English text",
            };
            _log.Error($"Text table \"{relativePath}\" is damaged ({string.Join("; ", problems)}): {entries} {outcome}");
        }
        return table;
    }

    /// <summary>Copies the key's good entries over <paramref name="entries"/>; returns how many it could not.</summary>
    private static int Fill(JsonElement root, string key, int count, string[] entries, List<string> problems)
    {
        if (!root.TryGetProperty(key, out JsonElement member))
        {
            problems.Add($"the key \"{key}\" is missing");
            return count;
        }
        if (member.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"\"{key}\" must be an array of {count} texts");
            return count;
        }
        int good = 0;
        int i = 0;
        foreach (JsonElement entry in member.EnumerateArray().Take(count))
        {
            if (entry.ValueKind == JsonValueKind.String)
            {
                entries[i] = entry.GetString()!;
                good++;
            }
            else
            {
                problems.Add($"\"{key}\"[{i}] is not a text");
            }
            i++;
        }
        if (member.GetArrayLength() != count)
            problems.Add($"\"{key}\" must be an array of {count} texts");
        return count - good;
    }
}
