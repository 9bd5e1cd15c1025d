using System.Runtime.ExceptionServices;

namespace Cordon.Platform.Scheduling;

/// <summary>
/// Runs routines, delayed calls and repeating calls against a clock that only the host moves. The scheduler is
/// also the real-time clock of the process: the host advances it by the real time elapsed each frame, tests by
/// hand, and nothing else moves it (so nothing runs while the game is closed).
/// <para><b>The rules of a step</b> (one <see cref="Advance(double)"/>, from time S to time T = S + seconds):</para>
/// <list type="number">
/// <item>Every item due at or before T runs, in order of due time; items due at the same time run in the order
/// they were scheduled. While an item runs, <see cref="Time"/> reads its due time, so one call of
/// <c>Advance(3600)</c> shows every routine the same times that an hour of small frames would.</item>
/// <item>An item scheduled during the step (by a routine, a call or a control) whose due time falls at or before T
/// runs in this same step, in its place by due time.</item>
/// <item>A frame wait resumes in the next step, at that step's end time T. A repeating call with period 0 is a
/// frame wait after every run: it runs once per step, from the step after its first run.</item>
/// <item>Repeating calls never drift and always catch up: after each run the next due time is the last due time
/// plus the period (not "now" plus the period). When a step is longer than the period, every missed period runs,
/// each at its own due time; nothing is skipped or merged. The first run is at the time of scheduling plus the
/// first delay.</item>
/// <item>Time is counted in 100-ns ticks, so steps add up exactly (0.25 + 0.75 is 1). A wait of any positive
/// length lasts at least one tick; a wait of zero or less is a frame wait. A delayed call of zero delay is due at
/// once: during a step it runs within that step, between steps at the start of the next.</item>
/// <item>A step never stops half-way. An item that throws ends (<see cref="ScheduledState.Faulted"/>) and the step
/// goes on; with an <see cref="ErrorHandler"/> the error goes there, otherwise it is thrown from
/// <see cref="Advance(double)"/> once the step is complete (several errors as one <see cref="AggregateException"/>).</item>
/// </list>
/// <para>Every item belongs to an owner (the object whose behaviour it is) and to a scope: the
/// <see cref="CurrentScope"/> when it was created (the scene manager sets it to the scene being built or running,
/// so discarding a scene stops its items with <see cref="StopScope"/>).</para>
/// </summary>
public sealed class Scheduler
{
    private readonly DueQueue _queue = new();
    private readonly Dictionary<object, OwnerEntry> _owners = new(ReferenceEqualityComparer.Instance);
    private List<ScheduledItem> _frameNow = [];
    private List<ScheduledItem> _frameNext = [];
    private List<Exception>? _errors;
    private long _now;
    private long _sequence;
    private bool _advancing;

    /// <summary>Seconds since the scheduler started (the process start in the host).</summary>
    public double Time => _now / (double)TimeSpan.TicksPerSecond;

    /// <summary>The same time in 100-ns ticks.</summary>
    public long Ticks => _now;

    public TimeSpan Elapsed => new(_now);

    public float RealtimeSinceStartup => (float)Time;

    /// <summary>How many steps (frames) have begun.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Everything alive, all owners.</summary>
    public int Count { get; private set; }

    /// <summary>True while a step runs.</summary>
    public bool IsAdvancing => _advancing;

    /// <summary>The scope given to items created from now on; null is the process (nothing stops it but <see cref="Clear"/>).</summary>
    public object? CurrentScope { get; set; }

    /// <summary>
    /// Makes <paramref name="scope"/> current until the result is disposed:
    /// <c>using (scheduler.EnterScope(null)) { ... }</c> schedules work of the process while a scene is active.
    /// </summary>
    public ScopeSwitch EnterScope(object? scope)
    {
        var restore = new ScopeSwitch(this, CurrentScope);
        CurrentScope = scope;
        return restore;
    }

    /// <summary>Receives the errors of items that throw; when null they are thrown to the caller.</summary>
    public Action<ScheduledItem, Exception>? ErrorHandler { get; set; }

    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public ScheduledItem StartRoutine(object owner, IEnumerator<Wait?> routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var item = new ScheduledItem(this, owner, CurrentScope, null, null, routine, -1) { DueTicks = _now };
        Attach(item);
        bool again;
        try
        {
            again = item.Run();
        }
        catch (Exception e)
        {
            item.Fault();
            if (ErrorHandler == null)
                throw;
            ErrorHandler(item, e);
            return item;
        }
        if (again)
            Enqueue(item);
        return item;
    }

    /// <summary>Starts a routine written as an enumerable method.</summary>
    public ScheduledItem StartRoutine(object owner, IEnumerable<Wait?> routine) => StartRoutine(owner, routine.GetEnumerator());

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public ScheduledItem Invoke(object owner, string name, Action action, double delay)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(action);
        var item = new ScheduledItem(this, owner, CurrentScope, name, action, null, -1) { DueTicks = _now + TimeMath.ToTicks(delay) };
        Attach(item);
        Enqueue(item);
        return item;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="firstDelay"/> seconds, then every <paramref name="period"/>
    /// seconds (every step when the period is 0 or less). See the class notes for catching up.
    /// </summary>
    public ScheduledItem InvokeRepeating(object owner, string name, Action action, double firstDelay, double period)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(action);
        long periodTicks = period > 0 ? Math.Max(1, TimeMath.ToTicks(period)) : 0;
        var item = new ScheduledItem(this, owner, CurrentScope, name, action, null, periodTicks) { DueTicks = _now + TimeMath.ToTicks(firstDelay) };
        Attach(item);
        Enqueue(item);
        return item;
    }

    /// <summary>Stops every routine of the owner, also the one running now (it ends at its next wait); its delayed calls stay.</summary>
    public void StopAllRoutines(object owner) => CancelOwned(owner, static (i, _) => i.IsRoutine, null);

    /// <summary>Cancels every delayed and repeating call of the owner.</summary>
    public void CancelInvoke(object owner) => CancelOwned(owner, static (i, _) => !i.IsRoutine, null);

    /// <summary>Cancels the owner's delayed and repeating calls of one name.</summary>
    public void CancelInvoke(object owner, string name) => CancelOwned(owner, static (i, n) => !i.IsRoutine && i.Name == n, name);

    /// <summary>Stops every routine and cancels every call of the owner.</summary>
    public void CancelAll(object owner) => CancelOwned(owner, static (_, _) => true, null);

    /// <summary>Whether the owner has a live delayed or repeating call.</summary>
    public bool IsInvoking(object owner) => FindOwned(owner, static (i, _) => !i.IsRoutine, null);

    /// <summary>Whether the owner has a live delayed or repeating call of that name.</summary>
    public bool IsInvoking(object owner, string name) => FindOwned(owner, static (i, n) => !i.IsRoutine && i.Name == n, name);

    /// <summary>Everything the owner has alive.</summary>
    public int CountOf(object owner) => _owners.TryGetValue(owner, out var entry) ? entry.Count : 0;

    /// <summary>Stops everything of one scope (a scene being discarded).</summary>
    public void StopScope(object scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        var doomed = new List<ScheduledItem>();
        foreach (var entry in _owners.Values)
            for (var item = entry.Head; item != null; item = item.OwnerNext)
                if (ReferenceEquals(item.Scope, scope))
                    doomed.Add(item);
        foreach (var item in doomed)
            item.Cancel();
    }

    /// <summary>Stops everything of every owner and scope.</summary>
    public void Clear()
    {
        var doomed = new List<ScheduledItem>(Count);
        foreach (var entry in _owners.Values)
            for (var item = entry.Head; item != null; item = item.OwnerNext)
                doomed.Add(item);
        foreach (var item in doomed)
            item.Cancel();
    }

    /// <summary>Moves time forward by <paramref name="seconds"/> (negative counts as 0) and runs what falls due: one step.</summary>
    public void Advance(double seconds) => Step(TimeHeld ? _now : _now + TimeMath.ToTicks(seconds));

    public void Advance(TimeSpan span) => Step(TimeHeld ? _now : _now + Math.Max(0, span.Ticks));

    /// <summary>Moves time to <paramref name="elapsed"/> since the start (the host passes its stopwatch, so no rounding adds up).</summary>
    public void AdvanceTo(TimeSpan elapsed) => Step(TimeHeld ? _now : Math.Max(_now, elapsed.Ticks));

    /// <summary>
    /// While set, a step moves no time: frame waits still resume and items due now still run, but no wait of any
    /// length ends and <see cref="Time"/> stands still, so every timer measured against it stops where it is. Clearing
    /// it lets time go on from the same point; the time held is never made up.
    /// </summary>
    public bool TimeHeld { get; set; }

    internal void Detach(ScheduledItem item)
    {
        _queue.Remove(item);
        OwnerEntry? entry = item.Entry;
        if (entry == null)
            return;
        entry.Unlink(item);
        Count--;
        if (entry.Count == 0)
            _owners.Remove(entry.Owner);
    }

    private void Step(long target)
    {
        if (_advancing)
            throw new InvalidOperationException("Advance was called from inside a scheduled item: time moves only from the host's frame loop");
        _advancing = true;
        FrameCount++;
        (_frameNow, _frameNext) = (_frameNext, _frameNow);
        int next = 0;
        try
        {
            while (true)
            {
                // The frame waiters all fall due at the end of the step; they were scheduled before anything of
                // this step, so among the items due exactly at T they keep their own order.
                while (next < _frameNow.Count && !_frameNow[next].IsAlive)
                    next++;
                ScheduledItem? frameItem = next < _frameNow.Count ? _frameNow[next] : null;
                bool timed = _queue.Count > 0 && _queue.Peek().DueTicks <= target;
                if (timed && (frameItem == null || _queue.Peek().DueTicks < target || _queue.Peek().Sequence < frameItem.Sequence))
                {
                    ScheduledItem item = _queue.Pop();
                    RunDue(item, item.DueTicks);
                }
                else if (frameItem != null)
                {
                    next++;
                    frameItem.DueTicks = target;
                    RunDue(frameItem, target);
                }
                else
                {
                    break;
                }
            }
        }
        finally
        {
            _frameNow.Clear();
            _now = target;
            _advancing = false;
        }
        ThrowCollectedErrors();
    }

    private void RunDue(ScheduledItem item, long at)
    {
        _now = at;
        bool again;
        try
        {
            again = item.Run();
        }
        catch (Exception e)
        {
            item.Fault();
            if (ErrorHandler != null)
                ErrorHandler(item, e);
            else
                (_errors ??= []).Add(e);
            return;
        }
        if (again)
            Enqueue(item);
    }

    private void ThrowCollectedErrors()
    {
        List<Exception>? errors = _errors;
        _errors = null;
        if (errors == null)
            return;
        if (errors.Count == 1)
            ExceptionDispatchInfo.Capture(errors[0]).Throw();
        throw new AggregateException("Several scheduled items failed in one step", errors);
    }

    private void Attach(ScheduledItem item)
    {
        ref OwnerEntry? entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_owners, item.Owner, out _);
        entry ??= new OwnerEntry(item.Owner);
        entry.Append(item);
        Count++;
    }

    private void Enqueue(ScheduledItem item)
    {
        item.Sequence = _sequence++;
        if (item.WaitsFrame)
            _frameNext.Add(item);
        else
            _queue.Push(item);
    }

    private void CancelOwned(object owner, Func<ScheduledItem, string?, bool> match, string? name)
    {
        if (!_owners.TryGetValue(owner, out var entry))
            return;
        // Collect first: a cancelled routine's finally block may schedule or cancel other items of the owner.
        List<ScheduledItem>? doomed = null;
        for (var item = entry.Head; item != null; item = item.OwnerNext)
            if (match(item, name))
                (doomed ??= []).Add(item);
        if (doomed == null)
            return;
        foreach (var item in doomed)
            item.Cancel();
    }

    private bool FindOwned(object owner, Func<ScheduledItem, string?, bool> match, string? name)
    {
        if (!_owners.TryGetValue(owner, out var entry))
            return false;
        for (var item = entry.Head; item != null; item = item.OwnerNext)
            if (match(item, name))
                return true;
        return false;
    }
}
