using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>This computer's clock, in local time.</summary>
public sealed class MachineWallClock : IWallClock
{
    public DateTime Now => GameDate.Unspecified(DateTime.Now);
}
