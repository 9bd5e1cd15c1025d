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

    /// <param name="host">The setting: empty, or a host with an optional port ("time.example.com", "time.example.com:8443").</param>
    /// <param name="localClock">This machine's clock, used when no host is set.</param>
    /// <param name="allowPlainHttpOnLoopback">Lets a test server on 127.0.0.1 answer over plain HTTP; never other hosts.</param>
    public static TimeServer Create(string? host, Func<DateTime> localClock, bool allowPlainHttpOnLoopback = false)
    {
        if (string.IsNullOrWhiteSpace(host))
            return new TimeServer(LocalTimeSource.Url, new LocalTimeSource(localClock), new AlwaysReachable(), null);
        var http = new HttpWebRequests(allowPlainHttpOnLoopback);
        return new TimeServer(UrlFor(host), http, new NetworkInterfaceReachability(), http);
    }

    /// <summary>
    /// "Time.php" on the host, reached over https. The setting names a host and a port and nothing more: the
    /// address is rebuilt from those parts, so a path, a query, a fragment or credentials in the setting can never
    /// change which address is asked; such a setting is refused. A leading "http://" is kept for a test server on
    /// this machine, and the requests refuse it for any other host.
    /// </summary>
    public static string UrlFor(string host)
    {
        string trimmed = host.Trim();
        string address = trimmed.Contains("://", StringComparison.Ordinal) ? trimmed : "https://" + trimmed;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || uri.HostNameType is not (UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6)
            || uri.UserInfo.Length > 0 || uri.PathAndQuery != "/" || uri.Fragment.Length > 0)
            throw new ArgumentException($"\"{host}\" is not a time server host such as time.example.com or time.example.com:8443", nameof(host));
        return new UriBuilder(uri.Scheme, uri.Host, uri.Port, "/" + Path).Uri.AbsoluteUri;
    }

    /// <summary>The game's web request facility: the time endpoint here, everything else (the text tables) to <paramref name="assets"/>.</summary>
    public IWebRequests Route(IWebRequests assets) => new TimeEndpointRequests(assets, Url, Source);

    public void Dispose() => _http?.Dispose();
}
