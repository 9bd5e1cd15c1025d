using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>The game's one web request facility: the time endpoint's address goes to the time source, all else to the assets.</summary>
public sealed class TimeEndpointRequests : IWebRequests
{
    private readonly IWebRequests _assets;
    private readonly string _timeUrl;
    private readonly IWebRequests _timeSource;

    public TimeEndpointRequests(IWebRequests assets, string timeUrl, IWebRequests timeSource)
    {
        _assets = assets;
        _timeUrl = timeUrl;
        _timeSource = timeSource;
    }

    public IWebRequest Get(string url) => url == _timeUrl ? _timeSource.Get(url) : _assets.Get(url);
}
