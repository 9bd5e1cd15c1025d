namespace Cordon.Platform.Scheduling;

public enum ScheduledState
{
    Waiting,
    Running,
    Complete,
    Cancelled,
}
