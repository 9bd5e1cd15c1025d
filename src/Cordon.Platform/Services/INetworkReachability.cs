namespace Cordon.Platform.Services;

public interface INetworkReachability
{
    bool IsReachable { get; }
}
