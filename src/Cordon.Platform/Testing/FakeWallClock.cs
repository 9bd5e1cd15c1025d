using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>A machine clock that shows whatever the test sets.</summary>
public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
