using System.Net.NetworkInformation;
using Cordon.Platform.Services;

namespace Cordon.Desktop.TimeEndpoint;

/// <summary>A network counts as reachable when any interface other than loopback or a tunnel is up.</summary>
public sealed class NetworkInterfaceReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    private static bool IsUsable(NetworkInterface nic) =>
        nic.OperationalStatus == OperationalStatus.Up
        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel);
}
