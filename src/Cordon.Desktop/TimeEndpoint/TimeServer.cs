using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// The time endpoint as the content setting names it. With no host set (as shipped) the time comes from this
/// machine's clock and the network counts as reachable; with a host, "Time.php" is fetched from it over HTTPS and
/// reachability comes from the network interfaces.
/// </summary>
public sealed class TimeServer : IDisposable
{
    public const string Path = "Time.php";

    private readonly HttpWebRequests? _http;

    private TimeServer(string url, IWebRequests source, INetworkReachability network, HttpWebRequests? http)
    {
        Url = url;
        Source = source;
        Network = network;
        _http = http;
    }

    /// <summary>The address the loading scene asks for the time.</summary>
    public string Url { get; }

    /// <summary>What answers <see cref="Url"/>.</summary>
    public IWebRequests Source { get; }

    public INetworkReachability Network { get; }

    /// <param name="host">The setting: empty, a host ("time.example.com", "time.example.com:8443/game") or an https address.</param>
    /// <param name="localClock">This machine's clock, used when no host is set.</param>
    /// <param name="allowPlainHttpOnLoopback">Lets a test server on 127.0.0.1 answer over plain HTTP; never other hosts.</param>
    public static TimeServer Create(string? host, Func<DateTime> localClock, bool allowPlainHttpOnLoopback = false)
    {
        if (string.IsNullOrWhiteSpace(host))
            return new TimeServer(LocalTimeSource.Url, new LocalTimeSource(localClock), new AlwaysReachable(), null);
        var http = new HttpWebRequests(allowPlainHttpOnLoopback);
        return new TimeServer(UrlFor(host), http, new NetworkInterfaceReachability(), http);
    }

    /// <summary>"Time.php" under the host; a bare host is reached over https.</summary>
    public static string UrlFor(string host)
    {
        string trimmed = host.Trim();
        string address = trimmed.Contains("://", StringComparison.Ordinal) ? trimmed : "https://" + trimmed;
        return address.TrimEnd('/') + "/" + Path;
    }

    /// <summary>The game's web request facility: the time endpoint here, everything else (the text tables) to <paramref name="assets"/>.</summary>
    public IWebRequests Route(IWebRequests assets) => new TimeEndpointRequests(assets, Url, Source);

    public void Dispose() => _http?.Dispose();
}
