using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>The network as the game sees it when the time comes from this machine: always there.</summary>
public sealed class AlwaysReachable : INetworkReachability
{
    public bool IsReachable => true;
}
