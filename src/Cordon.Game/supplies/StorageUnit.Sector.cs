using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Supplies;

/// <summary>
/// A unit in a sector's storage. Every delivery is recorded as batches, each with an amount and its own active time;
/// only the oldest batch counts down. The unit's shown time is what the player reads as "time left". When a
/// count-down step finds the oldest batch over, or the shown time gone, that batch's amount leaves the storage and
/// its effect leaves the sector; when nothing is left the unit leaves the storage. Three drivers step the count-down:
/// the row of the sector panel while the sector is shown, the background completion while it is not
/// (<c>StorageUnit.Background.cs</c>), and the periodic check on configured game days.
/// </summary>
public sealed partial class StorageUnit
{
    private readonly SectorBatches _batches = new();
    private bool _isActive;

    /// <summary>The unit's amount or its shown time changed: a delivery, a batch that left, the time used up.</summary>
    public event Action<StorageUnit>? Changed;

    /// <summary>The unit's batches in its sector and their count-down.</summary>
    public SectorBatches Batches => _batches;

    /// <summary>Batch amounts, oldest first.</summary>
    public IReadOnlyList<int> AddedUnitAtSectorAmount => _batches.Amounts;

    /// <summary>Remaining active seconds of each batch, parallel to the amounts; only the first counts down.</summary>
    public IReadOnlyList<double> AddedUnitAtSectorTime => _batches.Times;

    /// <summary>What each batch did to the sector when it took effect, parallel to the amounts: what its end gives back.</summary>
    public IReadOnlyList<SupplyEffect> AddedUnitAtSectorEffect => _batches.Effects;

    /// <summary>The remaining active time shown for the unit.</summary>
    public double CurrentActiveTimeSeconds => _batches.ShownSeconds;

    /// <summary>The unit is placed in a sector and acting.</summary>
    public bool IsActive => _isActive;

    /// <summary>Reference time of the count-down; unset until the count-down has begun.</summary>
    public DateTime LastUpdateTime => _batches.LastUpdateTime;

    public TimeSpan DeltaTimeAfterLastUpdate => _batches.DeltaTimeAfterLastUpdate;

    private bool HasBatch => _batches.HasBatch;

    /// <summary>
    /// The amount the next removal takes: the oldest batch. A unit placed by a new game's default contents holds
    /// no batch; once its time is up it leaves whole.
    /// </summary>
    private int OldestBatchAmount => _batches.OldestAmountOr(_currentTotalAmount);

    /// <summary>The sector the unit acts on; asking for it outside a sector is a fault of the caller.</summary>
    internal Sector ActingSector => _currentSector
        ?? throw new InvalidOperationException($"{this} is in no sector, so it cannot act on one");

    private bool IsShown => _currentSector is { IsOpenAtSectorPanel: true };

    /// <summary>
    /// People in <paramref name="sector"/> who need a unit of this kind: everyone alive for protective means,
    /// the infected for medicine.
    /// </summary>
    public double GetNeedUnitsAmount(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        return _isIPM ? sector.GetTotalAlivePopulationAmountForHimNeedUnits() : sector.GetTotalInfectedPopulation();
    }

    /// <summary>
    /// A delivery of <paramref name="unitAmount"/> units, already counted in the unit's total. When everyone who
    /// needs the kind can be served, the delivery is one batch and the shown time restarts at a full batch time
    /// (older batches keep their own times). When not, only as many as there are people act at once, so the delivery
    /// queues as consecutive batches of that size and the shown time grows by their total. Either way the effect of
    /// the whole delivered amount reaches the sector at once; each batch records its share of what that effect did,
    /// which is exactly what its end gives back.
    /// </summary>
    public void AddUnitToChangeSectorParametrs(Sector sector, int unitAmount)
    {
        ArgumentNullException.ThrowIfNull(sector);
        _currentSector = sector;
        _isActive = true;
        _batches.BeginDelivery(_unitsManager.CurrentTime());
        SetActiveAndInactiveUnitAmounts();
        bool everyoneServed = GetNeedUnitsAmount(ActingSector) >= _currentTotalAmount;
        int first = _batches.Deliver(unitAmount, _activeUnitAmount, everyoneServed, _defaultActiveTimeSeconds);
        _batches.RecordEffect(first, _thenAddUnitF(unitAmount), unitAmount);
        Changed?.Invoke(this);
    }

    private void SetActiveAndInactiveUnitAmounts()
    {
        int total = _currentTotalAmount;
        double need = GetNeedUnitsAmount(ActingSector);
        if (need >= total)
        {
            _activeUnitAmount = total;
            _inactiveUnitAmount = 0;
            return;
        }
        int served = (int)need;
        _activeUnitAmount = served <= 0 ? 1 : served;
        _inactiveUnitAmount = total - _activeUnitAmount;
    }

    private UnitCountDown CountDownStep() => _batches.CountDownStep(_unitsManager.CurrentTime());

    /// <summary>A count-down step that removes nothing (a row loading the unit; a load).</summary>
    public void OnlyChekResidueActiveTimeNotRemoveUnit() => CountDownStep();

    /// <summary>The step of a row's display tick: a batch that is over leaves, if the sector is shown.</summary>
    public void ChekResidueActiveTimeOnline()
    {
        if (CountDownStep() != UnitCountDown.Running)
            DecreaseCurrentTotalAmountAtSectorOnline(OldestBatchAmount);
    }

    private void DecreaseCurrentTotalAmountAtSectorOnline(int amount)
    {
        if (!IsShown)
            return;
        _currentTotalAmount -= amount;
        if (_currentTotalAmount <= 0)
        {
            _isActive = false;
            Changed?.Invoke(this);
            RemoveUnitToChangeSectorsParametrs(amount);
            RunOut();
            return;
        }
        RemoveUnitToChangeSectorsParametrs(amount);
        Changed?.Invoke(this);
    }

    /// <summary>
    /// The check of a game day that is a multiple of the check period. A unit shown in the sector panel is left to
    /// its row. Otherwise the check steps the count-down as the background completion does, in its place: what is
    /// over leaves, and the wait for what is left is set up again.
    /// </summary>
    public void PeriodicChekResidueActiveTimeOfUnit()
    {
        if (IsShown)
            return;
        StepInBackground();
    }

    /// <summary>
    /// Takes the effect of <paramref name="unitAmount"/> units, the oldest batch, off the sector (exactly what that
    /// batch did) and drops the batch. A unit without a batch (a new game's default contents) never put an effect on
    /// the sector, so none is taken off.
    /// </summary>
    public void RemoveUnitToChangeSectorsParametrs(int unitAmount)
    {
        if (!HasBatch)
            return;
        _thenRemoveUnitF(unitAmount, _batches.TakeOldest());
    }

    /// <summary>
    /// The player removes the unit from its sector: the effect of everything that still acts leaves the sector with it
    /// (for a delivered unit, its whole amount), and the shown sector's panel redraws its rows and kinds.
    /// </summary>
    public void TotalRemoveUnitOnline()
    {
        while (HasBatch)
            RemoveUnitToChangeSectorsParametrs(_batches.Amounts[0]);
        _isActive = false;
        LeaveSector();
    }

    /// <summary>
    /// The unit leaves its sector, shown or not: its timers stop, its storage drops it and the sector announces that
    /// a unit left, which a panel showing the sector follows.
    /// </summary>
    /// <summary>The unit's active time is over: it leaves its sector, and the units manager announces it.</summary>
    private void RunOut()
    {
        Sector sector = ActingSector;
        LeaveSector();
        _unitsManager.AnnounceRanOut(this, sector);
    }

    private void LeaveSector()
    {
        Scheduler.CancelAll(this);
        ActingSector.sectorStorage.RemoveStorageUnit(this);
    }

    /// <summary>The sector is stopped for good: the unit's timed routines and delayed calls are cancelled.</summary>
    public void StopCheckOfflineActiveTime() => Scheduler.CancelAll(this);
}
