namespace Cordon.Platform.Scheduling;

public enum ScheduledState
{
    /// <summary>Scheduled: it will run when it falls due.</summary>
    Waiting,
    /// <summary>Its action or routine step is running now.</summary>
    Running,
    /// <summary>The call ran (a delayed call) or the routine came to its end.</summary>
    Complete,
    /// <summary>Stopped or cancelled before it came to its end.</summary>
    Cancelled,
    /// <summary>It threw; the scheduler ended it and reported the error.</summary>
    Faulted,
}
