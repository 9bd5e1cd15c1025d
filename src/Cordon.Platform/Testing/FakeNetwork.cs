/*
 * Answers reachability from a settable flag, counting reads through the interface.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

public sealed class FakeNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;

    /// <summary>How many times the game asked.</summary>
    public int Checks { get; private set; }

    /// <summary>
    /// Explicit, so reading the class's own property leaves Checks unchanged.
    /// </summary>
    bool INetworkReachability.IsReachable
    {
        get
        {
            Checks++;
            return IsReachable;
        }
    }
}
