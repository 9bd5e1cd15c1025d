using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Supplies;

/// <summary>
/// The batches of a unit in a sector's storage, oldest first: each with its amount, the active seconds it has left
/// and what it did to the sector when it took effect. Only the oldest batch counts down, together with the unit's
/// shown time (what the player reads as "time left"), against the game clock from a reference time. While the
/// sector is not shown one wait of the unit's owns the next moment something ends.
/// </summary>
public sealed class SectorBatches
{
    private readonly List<int> _addedUnitAtSectorAmount = [];
    private readonly List<double> _addedUnitAtSectorTime = [];
    private readonly List<SupplyEffect> _addedUnitAtSectorEffect = [];
    private DateTime _lastUpdateTime = GameDate.Unset;
    private TimeSpan _deltaTimeAfterLastUpdate;
    private double _currentActiveTimeSeconds;
    private float _residueOfflineActiveTime;
    private DateTime _updatingOfflineDataCurrentTime = GameDate.Unset;

    public IReadOnlyList<int> Amounts => _addedUnitAtSectorAmount;

    public IReadOnlyList<double> Times => _addedUnitAtSectorTime;

    public IReadOnlyList<SupplyEffect> Effects => _addedUnitAtSectorEffect;

    /// <summary>The remaining active time shown for the unit.</summary>
    public double ShownSeconds => _currentActiveTimeSeconds;

    /// <summary>Reference time of the count-down; unset until the count-down has begun.</summary>
    public DateTime LastUpdateTime => _lastUpdateTime;

    public TimeSpan DeltaTimeAfterLastUpdate => _deltaTimeAfterLastUpdate;

    /// <summary>Seconds the background wait waits.</summary>
    public float ResidueOfflineActiveTime => _residueOfflineActiveTime;

    /// <summary>When the background wait was last set up.</summary>
    public DateTime UpdatingOfflineDataCurrentTime => _updatingOfflineDataCurrentTime;

    public bool HasBatch => _addedUnitAtSectorAmount.Count > 0;

    public int Count => _addedUnitAtSectorAmount.Count;

    /// <summary>The oldest batch has no time left (and there is one).</summary>
    public bool OldestIsOver => HasBatch && _addedUnitAtSectorTime[0] <= 0;

    /// <summary>The oldest batch still has time and so has the shown time: a load leaves it to its wait.</summary>
    public bool OldestRuns => HasBatch && _addedUnitAtSectorTime[0] > 0 && _currentActiveTimeSeconds > 0;

    /// <summary>The amount of the oldest batch, or <paramref name="whole"/> when there is none.</summary>
    public int OldestAmountOr(int whole) => HasBatch ? _addedUnitAtSectorAmount[0] : whole;

    /// <summary>A unit placed without batches (a new game's default contents): a full shown time, counted from now.</summary>
    public void PlaceWithoutBatches(double seconds, DateTime now)
    {
        _currentActiveTimeSeconds = seconds;
        _lastUpdateTime = now;
    }

    /// <summary>A common-storage entry's shown time (kept, not counted down).</summary>
    public void SetShownSeconds(double seconds) => _currentActiveTimeSeconds = seconds;

    /// <summary>
    /// A delivery is about to be recorded: the count-down of a new unit starts now, and so does that of a unit whose
    /// shown time ran out, whose reference time stayed behind and would otherwise eat into the new batch's time.
    /// </summary>
    public void BeginDelivery(DateTime now)
    {
        if (GameDate.IsUnset(_lastUpdateTime) || _currentActiveTimeSeconds <= 0)
            _lastUpdateTime = now;
    }

    /// <summary>
    /// Records a delivery of <paramref name="amount"/> units. When everyone who needs the kind is served
    /// (<paramref name="size"/> is the whole amount) it is one batch and the shown time restarts at a full batch
    /// time; otherwise it queues as batches of <paramref name="size"/> and the shown time grows by their total.
    /// Returns the index of the first new batch.
    /// </summary>
    public int Deliver(int amount, int size, bool everyoneServed, double batchSeconds)
    {
        int first = _addedUnitAtSectorAmount.Count;
        if (everyoneServed)
        {
            _currentActiveTimeSeconds = batchSeconds;
            Add(amount, batchSeconds);
            return first;
        }
        int full = amount / size;
        int rest = amount % size;
        for (int i = 0; i < full; i++)
            Add(size, batchSeconds);
        if (rest != 0)
            Add(rest, batchSeconds);
        _currentActiveTimeSeconds += (full + (rest != 0 ? 1 : 0)) * batchSeconds;
        return first;
    }

    /// <summary>The batches from <paramref name="first"/> on share what the delivery of <paramref name="whole"/> units did.</summary>
    public void RecordEffect(int first, SupplyEffect applied, int whole)
    {
        for (int i = first; i < _addedUnitAtSectorAmount.Count; i++)
            _addedUnitAtSectorEffect[i] = applied.Share(_addedUnitAtSectorAmount[i], whole);
    }

    /// <summary>Drops the oldest batch and tells what it did to the sector.</summary>
    public SupplyEffect TakeOldest()
    {
        SupplyEffect applied = _addedUnitAtSectorEffect[0];
        _addedUnitAtSectorAmount.RemoveAt(0);
        _addedUnitAtSectorTime.RemoveAt(0);
        _addedUnitAtSectorEffect.RemoveAt(0);
        return applied;
    }

    /// <summary>
    /// One count-down step against the game clock: the time since the last step comes off the shown time and the
    /// oldest batch. Less than one whole second of shown time left is "spent": the shown time becomes 0 and the
    /// reference time stays where it was, so every further step finds the unit spent again.
    /// </summary>
    internal UnitCountDown CountDownStep(DateTime now)
    {
        if (GameDate.IsUnset(_lastUpdateTime))
            _lastUpdateTime = now;
        _deltaTimeAfterLastUpdate = now - _lastUpdateTime;
        double elapsed = _deltaTimeAfterLastUpdate.TotalSeconds;
        _currentActiveTimeSeconds -= elapsed;
        if (HasBatch)
            _addedUnitAtSectorTime[0] -= elapsed;

        if (Math.Truncate(_currentActiveTimeSeconds) <= 0)
        {
            _currentActiveTimeSeconds = 0;
            return UnitCountDown.Spent;
        }
        _lastUpdateTime = now;
        return OldestIsOver ? UnitCountDown.BatchOver : UnitCountDown.Running;
    }

    /// <summary>
    /// The background wait, owned by <paramref name="owner"/> (the unit): it waits for the next end, the oldest
    /// batch's or, sooner, the shown time's, then runs <paramref name="over"/>. Any earlier wait of the owner is cancelled.
    /// </summary>
    public void StartWait(Scheduler scheduler, object owner, DateTime now, Action over)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        scheduler.CancelAll(owner);
        _updatingOfflineDataCurrentTime = now;
        double next = HasBatch ? Math.Min(_addedUnitAtSectorTime[0], _currentActiveTimeSeconds) : _currentActiveTimeSeconds;
        _residueOfflineActiveTime = (float)Math.Max(0, next);
        scheduler.StartRoutine(owner, WaitThen(_residueOfflineActiveTime, over));
    }

    private static IEnumerator<Wait?> WaitThen(float seconds, Action over)
    {
        yield return Wait.ForSeconds(seconds);
        over();
    }

    /// <summary>
    /// Fills the batch part of <paramref name="record"/>, the times brought up to <paramref name="now"/> in whole
    /// seconds. The reference time does not move, so a game that goes on after the save loses no time twice.
    /// </summary>
    public void Save(StorageUnitSave record, DateTime now)
    {
        double elapsed = GameDate.IsUnset(_lastUpdateTime) ? 0 : Math.Truncate((now - _lastUpdateTime).TotalSeconds);
        record._addedUnitAtSectorAmount.Clear();
        record._addedUnitAtSectorAmount.AddRange(_addedUnitAtSectorAmount);
        record._addedUnitAtSectorTime.Clear();
        record._addedUnitAtSectorTime.AddRange(_addedUnitAtSectorTime);
        if (record._addedUnitAtSectorTime.Count > 0)
            record._addedUnitAtSectorTime[0] = Math.Max(0, record._addedUnitAtSectorTime[0] - elapsed);
        record._addedUnitAtSectorEffect.Clear();
        record._addedUnitAtSectorBudget.Clear();
        record._addedUnitAtSectorReserve.Clear();
        foreach (SupplyEffect effect in _addedUnitAtSectorEffect)
        {
            record._addedUnitAtSectorEffect.Add(effect.Points);
            record._addedUnitAtSectorBudget.Add(effect.BudgetPoints);
            record._addedUnitAtSectorReserve.Add(effect.ReservePeople);
        }
        record._currentActiveTimeSeconds = Math.Max(0, _currentActiveTimeSeconds - elapsed);
    }

    /// <summary>Takes the batches and the shown time of <paramref name="record"/>; the count-down starts at <paramref name="now"/>.</summary>
    public void Load(StorageUnitSave record, DateTime now)
    {
        _addedUnitAtSectorAmount.AddRange(record._addedUnitAtSectorAmount);
        _addedUnitAtSectorTime.AddRange(record._addedUnitAtSectorTime);
        _addedUnitAtSectorEffect.AddRange(SavedEffects(record));
        _currentActiveTimeSeconds = record._currentActiveTimeSeconds;
        _lastUpdateTime = now;
    }

    /// <summary>What each saved batch did; unknown for every batch when the save did not keep it for each one.</summary>
    private static IEnumerable<SupplyEffect> SavedEffects(StorageUnitSave record)
    {
        int batches = record._addedUnitAtSectorAmount.Count;
        bool kept = record._addedUnitAtSectorEffect.Count == batches && record._addedUnitAtSectorBudget.Count == batches
            && record._addedUnitAtSectorReserve.Count == batches;
        for (int i = 0; i < batches; i++)
            yield return kept
                ? new SupplyEffect(record._addedUnitAtSectorEffect[i], record._addedUnitAtSectorBudget[i], record._addedUnitAtSectorReserve[i])
                : SupplyEffect.Unknown;
    }

    private void Add(int amount, double seconds)
    {
        _addedUnitAtSectorAmount.Add(amount);
        _addedUnitAtSectorTime.Add(seconds);
        _addedUnitAtSectorEffect.Add(SupplyEffect.Unknown);
    }
}
