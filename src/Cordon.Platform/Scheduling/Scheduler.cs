namespace Cordon.Platform.Scheduling;

/// <summary>
/// Runs routines, delayed calls and repeating calls against a clock that only the host moves.
/// <para>
/// <see cref="Advance"/> runs everything that falls due within the step in due-time order, equal times in the
/// order they were scheduled; while an item runs, <see cref="Time"/> reads that item's due time. An item scheduled
/// during a step whose due time falls inside the step runs in that same step. A frame wait (and a repeating call
/// with period 0) resumes at the start of the next step, so it runs once per step. A repeating call that falls
/// behind catches up: each missed period runs, in order, at its own due time.
/// </para>
/// </summary>
public sealed class Scheduler : IRealtimeClock
{
    private readonly PriorityQueue<ScheduledItem, (double Due, long Seq)> _queue = new();
    private readonly List<ScheduledItem> _nextFrame = [];
    private readonly Dictionary<object, List<ScheduledItem>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private long _sequence;

    /// <summary>Seconds since the scheduler started (the process start in the host).</summary>
    public double Time { get; private set; }

    public float RealtimeSinceStartup => (float)Time;

    /// <summary>How many steps (frames) have been run.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public ScheduledItem StartRoutine(object owner, IEnumerator<Wait?> routine)
    {
        var item = new ScheduledItem(this, owner, null, null, routine, -1);
        Track(item);
        if (item.Step())
            Enqueue(item);
        return item;
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public ScheduledItem Invoke(object owner, string name, Action action, double delay)
    {
        var item = new ScheduledItem(this, owner, name, action, null, -1) { DueTime = Time + Math.Max(0, delay) };
        Track(item);
        Enqueue(item);
        return item;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstDelay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public ScheduledItem InvokeRepeating(object owner, string name, Action action, double firstDelay, double period)
    {
        var item = new ScheduledItem(this, owner, name, action, null, Math.Max(0, period)) { DueTime = Time + Math.Max(0, firstDelay) };
        Track(item);
        Enqueue(item);
        return item;
    }

    /// <summary>Stops every routine of the owner (its delayed calls stay).</summary>
    public void StopAllRoutines(object owner) => CancelWhere(owner, static i => i.IsRoutine);

    /// <summary>Cancels every delayed and repeating call of the owner.</summary>
    public void CancelInvoke(object owner) => CancelWhere(owner, static i => !i.IsRoutine);

    /// <summary>Cancels the owner's delayed and repeating calls of one name.</summary>
    public void CancelInvoke(object owner, string name) => CancelWhere(owner, i => !i.IsRoutine && i.Name == name);

    public bool IsInvoking(object owner, string name) =>
        _byOwner.TryGetValue(owner, out var items) && items.Exists(i => !i.IsRoutine && i.Name == name);

    /// <summary>Everything the owner has alive.</summary>
    public int CountOf(object owner) => _byOwner.TryGetValue(owner, out var items) ? items.Count : 0;

    /// <summary>Everything alive, all owners.</summary>
    public int Count { get; private set; }

    /// <summary>Stops everything of every owner, as when a scene is unloaded.</summary>
    public void Clear()
    {
        foreach (var items in _byOwner.Values.ToArray())
            foreach (var item in items.ToArray())
                item.Cancel();
    }

    /// <summary>Moves time forward by <paramref name="seconds"/>, running what falls due, then counts a frame.</summary>
    public void Advance(double seconds)
    {
        double target = Time + Math.Max(0, seconds);
        FrameCount++;

        foreach (var item in _nextFrame)
        {
            if (!item.IsAlive)
                continue;
            item.WaitsFrame = false;
            item.DueTime = Time;
            _queue.Enqueue(item, (item.DueTime, item.Sequence));
        }
        _nextFrame.Clear();

        while (_queue.TryPeek(out var item, out var key) && key.Due <= target)
        {
            _queue.Dequeue();
            if (!item.IsAlive || item.Sequence != key.Seq)
                continue;
            Time = Math.Max(Time, key.Due);
            if (item.Step())
                Enqueue(item);
        }
        Time = target;
    }

    internal void Forget(ScheduledItem item)
    {
        if (_byOwner.TryGetValue(item.Owner, out var items) && items.Remove(item))
        {
            Count--;
            if (items.Count == 0)
                _byOwner.Remove(item.Owner);
        }
    }

    private void Track(ScheduledItem item)
    {
        if (!_byOwner.TryGetValue(item.Owner, out var items))
            _byOwner[item.Owner] = items = [];
        items.Add(item);
        Count++;
    }

    private void Enqueue(ScheduledItem item)
    {
        item.Sequence = _sequence++;
        if (item.WaitsFrame)
            _nextFrame.Add(item);
        else
            _queue.Enqueue(item, (item.DueTime, item.Sequence));
    }

    private void CancelWhere(object owner, Func<ScheduledItem, bool> match)
    {
        if (!_byOwner.TryGetValue(owner, out var items))
            return;
        foreach (var item in items.ToArray())
            if (match(item))
                item.Cancel();
    }
}
