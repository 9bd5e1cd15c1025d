namespace Cordon.Platform.Scheduling;

/// <summary>
/// A handle on something the scheduler will run: a routine, a delayed call or a repeating call.
/// Cancelling is safe at any time, also from inside the item's own run.
/// </summary>
public sealed class ScheduledItem
{
    private readonly Scheduler _scheduler;
    private readonly Action? _action;
    private readonly IEnumerator<Wait?>? _routine;

    internal ScheduledItem(Scheduler scheduler, object owner, string? name, Action? action, IEnumerator<Wait?>? routine, double period)
    {
        _scheduler = scheduler;
        Owner = owner;
        Name = name;
        _action = action;
        _routine = routine;
        Period = period;
    }

    public object Owner { get; }

    /// <summary>The name of a delayed or repeating call; null for a routine.</summary>
    public string? Name { get; }

    public ScheduledState State { get; internal set; } = ScheduledState.Waiting;

    public bool IsRoutine => _routine != null;

    /// <summary>Negative for a call that runs once; zero or more for a repeating call.</summary>
    internal double Period { get; }

    internal double DueTime { get; set; }

    internal long Sequence { get; set; }

    internal bool WaitsFrame { get; set; }

    public bool IsAlive => State is ScheduledState.Waiting or ScheduledState.Running;

    public void Cancel()
    {
        if (!IsAlive)
            return;
        State = ScheduledState.Cancelled;
        _scheduler.Forget(this);
        (_routine as IDisposable)?.Dispose();
    }

    /// <summary>Runs one step; returns true when the item must be scheduled again.</summary>
    internal bool Step()
    {
        State = ScheduledState.Running;
        if (_routine == null)
        {
            _action!();
            if (State != ScheduledState.Running)
                return false;
            if (Period < 0)
            {
                Complete();
                return false;
            }
            State = ScheduledState.Waiting;
            WaitsFrame = Period <= 0;
            DueTime += Period;
            return true;
        }

        bool more = _routine.MoveNext();
        if (State != ScheduledState.Running)
            return false;
        if (!more)
        {
            Complete();
            return false;
        }
        State = ScheduledState.Waiting;
        Wait wait = _routine.Current ?? Wait.Frame;
        WaitsFrame = wait.IsFrame;
        DueTime = _scheduler.Time + wait.Seconds;
        return true;
    }

    private void Complete()
    {
        State = ScheduledState.Complete;
        _scheduler.Forget(this);
    }
}
