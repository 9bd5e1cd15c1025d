namespace Cordon.Platform.Services;

/// <summary>Whether the device reports any network it could reach the internet through.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
