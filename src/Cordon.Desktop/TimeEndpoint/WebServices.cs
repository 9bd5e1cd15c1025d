using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>
/// What the loading scene reads over the web request facility: the text tables in the streaming assets and the
/// time endpoint, with the network reachability that goes with the endpoint.
/// </summary>
public sealed record WebServices(IStreamingAssets StreamingAssets, IWebRequests Requests, INetworkReachability Network, string TimeServerUrl)
{
    /// <summary>The streaming assets shipped beside the program.</summary>
    public static string ShippedStreamingAssets => Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets");

    /// <summary>The tables of <paramref name="streamingAssetsFolder"/> and the time from <paramref name="timeServer"/>.</summary>
    public static WebServices For(string streamingAssetsFolder, TimeServer timeServer) => new(
        new FileStreamingAssets(streamingAssetsFolder),
        timeServer.Route(new FileWebRequests(streamingAssetsFolder)),
        timeServer.Network,
        timeServer.Url);
}
