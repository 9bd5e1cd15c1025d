/*
 * Replaces the platform services of a start-up test with versions held in memory: data folder,
 * application, network, log and web. MemoryFolder keeps files as byte arrays that change when a
 * written stream is flushed or closed. StartupWeb hands out TestRequest objects, finished ones for
 * assets and queued ones for the time server, and records when the time was asked for.
 */
using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Startup;

/// <summary>The data folder in memory.</summary>
internal sealed class MemoryFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> _files = [];

    public string Location => "memory";

    public IReadOnlyCollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    /// <summary>
    /// Throws for a name that isn't there, as Bytes does, while Delete lets it pass.
    /// </summary>
    public long Length(string name) => _files[name].LongLength;

    public void Delete(string name) => _files.Remove(name);

    /// <summary>
    /// Hands out the stored array itself, so a test that changes it changes the file.
    /// </summary>
    public byte[] Bytes(string name) => _files[name];

    public Stream OpenRead(string name) =>
        _files.TryGetValue(name, out byte[]? bytes) ? new MemoryStream(bytes, writable: false) : throw new FileNotFoundException(name);

    /// <summary>
    /// The file exists, empty, from this call on, and an earlier content is lost at once. What is
    /// written shows up only after a Flush or when the stream is closed.
    /// </summary>
    public Stream Create(string name)
    {
        _files[name] = [];
        return new Entry(this, name);
    }

    /// <summary>
    /// Overwrites the target. A missing source throws before the target is touched. Close the
    /// source's stream first: a later Flush or Dispose would put the old name back.
    /// </summary>
    public void Replace(string source, string target)
    {
        _files[target] = _files[source];
        _files.Remove(source);
    }

    public void Flush(Stream stream) => stream.Flush();

    private sealed class Entry(MemoryFolder folder, string name) : MemoryStream
    {
        public override void Flush()
        {
            base.Flush();
            // ToArray copies the whole content whatever the position, so later writes stay
            // invisible until the next Flush.
            folder._files[name] = ToArray();
        }

        protected override void Dispose(bool disposing)
        {
            // Closing publishes too, so a writer that never flushes still leaves its bytes behind.
            if (disposing)
                folder._files[name] = ToArray();
            base.Dispose(disposing);
        }
    }
}

internal sealed class TestApplication : IApplication
{
    public string Version { get; set; } = "1.0.0";

    public int QuitCount { get; private set; }

    public void Quit() => QuitCount++;
}

internal sealed class SwitchableNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}

internal sealed class ListLog : ILog
{
    public List<string> Infos { get; } = [];

    public List<string> Errors { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public void Error(string message) => Errors.Add(message);
}

/// <summary>A finished or still running request.</summary>
internal sealed class TestRequest(string? error, string text, bool done = true) : IWebRequest
{
    public bool IsDone { get; private set; } = done;

    /// <summary>
    /// Error and Text give nothing away while the request runs. Once it is done, a failure has its
    /// error and an empty text, a success a null error and its text.
    /// </summary>
    public string? Error => IsDone ? error : null;

    public string Text => IsDone && error == null ? text : "";

    public void Finish() => IsDone = true;

    /// <summary>
    /// Throws instead of blocking, so code that waits for an unfinished request fails its test and
    /// doesn't hang it.
    /// </summary>
    public void WaitUntilDone()
    {
        if (!IsDone)
            throw new InvalidOperationException("A test request never finishes by waiting: finish it by hand");
    }
}

/// <summary>
/// The streaming assets and the time server of a test. Asset files are served from <see cref="Files"/>; the time
/// server answers from <see cref="TimeAnswers"/> in order, and with <see cref="DefaultTimeAnswer"/> once they run out.
/// </summary>
internal sealed class StartupWeb : IWebRequests, IStreamingAssets
{
    public const string TimeUrl = "https://time.test/Time.php";
    private const string AssetScheme = "assets:///";

    public Dictionary<string, string> Files { get; } = [];

    public Queue<TestRequest> TimeAnswers { get; } = new();

    /// <summary>
    /// One finished object that answers again and again. Set to null, it makes a request beyond the
    /// queue throw.
    /// </summary>
    public TestRequest? DefaultTimeAnswer { get; set; } = Reply("20-12-2026-x-09-05-07");

    public List<double> TimeRequestedAt { get; } = [];

    /// <summary>
    /// Stays at 0 until a test supplies its own clock; the times in TimeRequestedAt come from it.
    /// </summary>
    public Func<double> Clock { get; set; } = () => 0;

    public static TestRequest Reply(string text) => new(null, text);

    public static TestRequest Failure(string error = "connection refused") => new(error, "");

    public string UrlOf(string relativePath) => AssetScheme + relativePath;

    public IWebRequest Get(string url)
    {
        if (url == TimeUrl)
        {
            // Noted before the answer is chosen, so a request that throws is counted as well.
            TimeRequestedAt.Add(Clock());
            return TimeAnswers.Count > 0 ? TimeAnswers.Dequeue()
                : DefaultTimeAnswer ?? throw new InvalidOperationException("The time server was asked once too often");
        }
        if (url.StartsWith(AssetScheme, StringComparison.Ordinal) && Files.TryGetValue(url[AssetScheme.Length..], out string? text))
            return new TestRequest(null, text);
        // An unknown address is an ordinary failed request, not an exception, so callers go
        // through their own error handling.
        return new TestRequest($"404 Not Found: {url}", "");
    }
}
