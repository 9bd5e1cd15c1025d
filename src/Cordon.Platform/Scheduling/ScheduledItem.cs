namespace Cordon.Platform.Scheduling;

/// <summary>
/// A handle on something the scheduler will run: a routine, a delayed call or a repeating call.
/// Cancelling is safe at any time, also from inside the item's own run: the run goes on to its end (a routine to
/// its next wait) and the item is never run again. A routine's enumerator is disposed when it ends, so its
/// <c>finally</c> blocks run then, never in the middle of one of its own steps.
/// </summary>
public sealed class ScheduledItem
{
    private readonly Scheduler _scheduler;
    private readonly Action? _action;
    private IEnumerator<Wait?>? _routine;

    // Scheduler bookkeeping, kept as fields: the frame loop touches them for every live item.
    internal long DueTicks;
    internal long Sequence;
    internal int HeapIndex = -1;
    internal bool WaitsFrame;
    internal OwnerEntry? Entry;
    internal ScheduledItem? OwnerPrev;
    internal ScheduledItem? OwnerNext;

    internal ScheduledItem(Scheduler scheduler, object owner, object? scope, string? name, Action? action, IEnumerator<Wait?>? routine, long periodTicks)
    {
        _scheduler = scheduler;
        Owner = owner;
        Scope = scope;
        Name = name;
        _action = action;
        _routine = routine;
        IsRoutine = routine != null;
        PeriodTicks = periodTicks;
    }

    public object Owner { get; }

    /// <summary>The scope (a scene) the item belongs to; null for the process.</summary>
    public object? Scope { get; }

    /// <summary>The name of a delayed or repeating call; null for a routine.</summary>
    public string? Name { get; }

    public ScheduledState State { get; private set; } = ScheduledState.Waiting;

    public bool IsRoutine { get; }

    public bool IsRepeating => !IsRoutine && PeriodTicks >= 0;

    /// <summary>Waiting or running: it will run (again) unless cancelled.</summary>
    public bool IsAlive => State is ScheduledState.Waiting or ScheduledState.Running;

    /// <summary>Negative for a call that runs once; zero (every step) or more for a repeating call.</summary>
    internal long PeriodTicks { get; }

    /// <summary>When the item runs next (or ran last, while it runs), in scheduler seconds. A frame wait reads the time it was set.</summary>
    public double DueTime => DueTicks / (double)TimeSpan.TicksPerSecond;

    /// <summary>The item waits for the next step rather than for a time.</summary>
    public bool WaitsForFrame => WaitsFrame && State == ScheduledState.Waiting;

    public void Cancel()
    {
        if (!IsAlive)
            return;
        bool running = State == ScheduledState.Running;
        State = ScheduledState.Cancelled;
        _scheduler.Detach(this);
        if (!running)
            DisposeRoutine();
    }

    /// <summary>Runs one step; returns true when the item must be scheduled again.</summary>
    internal bool Run()
    {
        State = ScheduledState.Running;
        if (_action != null)
        {
            _action();
            if (State != ScheduledState.Running)
                return false;
            if (PeriodTicks < 0)
            {
                End(ScheduledState.Complete);
                return false;
            }
            State = ScheduledState.Waiting;
            WaitsFrame = PeriodTicks == 0;
            if (!WaitsFrame)
                DueTicks += PeriodTicks;
            return true;
        }

        bool more = _routine!.MoveNext();
        if (State != ScheduledState.Running)
        {
            // Cancelled during its own step: disposal was held back until the step had returned.
            DisposeRoutine();
            return false;
        }
        if (!more)
        {
            End(ScheduledState.Complete);
            return false;
        }
        State = ScheduledState.Waiting;
        Wait wait = _routine.Current ?? Wait.Frame;
        WaitsFrame = wait.IsFrame;
        if (!WaitsFrame)
            DueTicks = _scheduler.Ticks + wait.Ticks;
        return true;
    }

    /// <summary>The run threw: the item ends for good.</summary>
    internal void Fault()
    {
        if (IsAlive)
        {
            State = ScheduledState.Faulted;
            _scheduler.Detach(this);
        }
        DisposeRoutine();
    }

    private void End(ScheduledState state)
    {
        State = state;
        _scheduler.Detach(this);
        DisposeRoutine();
    }

    private void DisposeRoutine()
    {
        IEnumerator<Wait?>? routine = _routine;
        _routine = null;
        routine?.Dispose();
    }

    public override string ToString() =>
        $"{(IsRoutine ? "routine" : IsRepeating ? "repeating call" : "delayed call")} {Name} of {Owner} ({State})";
}
