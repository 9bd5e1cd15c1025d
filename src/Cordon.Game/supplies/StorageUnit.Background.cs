using Cordon.Platform.Scheduling;

namespace Cordon.Game.Supplies;

/// <summary>
/// The background completion: while the unit's sector is not shown, a single wait of the unit's own ends its oldest
/// batch when that batch's time is up. Only the oldest batch is waited for: the batch after it ends at the next
/// periodic check or the next shown step, which find the shown time at 0. Showing the unit cancels the wait (its row
/// does this when it loads the unit), closing the sector panel sets it up again, and every new wait replaces the
/// previous one, so a unit never has two.
/// </summary>
public sealed partial class StorageUnit
{
    /// <summary>After a load, a batch found already over leaves this many seconds later.</summary>
    public const double LoadedBatchEndDelaySeconds = 1.5;

    private float _residueOfflineActiveTime;
    private DateTime _updatingOfflineDataCurrentTime = GameDate.Unset;

    /// <summary>Seconds the background completion waits.</summary>
    public float ResidueOfflineActiveTime => _residueOfflineActiveTime;

    /// <summary>When the background completion was last set up.</summary>
    public DateTime UpdatingOfflineDataCurrentTime => _updatingOfflineDataCurrentTime;

    /// <summary>
    /// The sector panel closes while showing the unit: the time since the last step comes off the oldest batch (not
    /// off the shown time), and the wait for the rest of that batch begins.
    /// </summary>
    public void StartCheckOfflineActiveTimeThenCloseSectorPanel()
    {
        if (_currentSector == null || !HasBatch)
            return;
        DateTime now = _unitsManager.CurrentTime();
        _updatingOfflineDataCurrentTime = now;
        if (GameDate.IsUnset(_lastUpdateTime))
            _lastUpdateTime = now;
        double elapsed = (now - _lastUpdateTime).TotalSeconds;
        _lastUpdateTime = now;
        _addedUnitAtSectorTime[0] -= elapsed;
        _residueOfflineActiveTime = (float)_addedUnitAtSectorTime[0];
        if (_residueOfflineActiveTime > 0)
            StartResidueOfflineActiveTimeWait();
        else
            EndUnitActiveTimeOffline();
    }

    /// <summary>After a periodic check that left the unit running: the wait for the rest of the oldest batch.</summary>
    private void StartCheckOfflineActiveTimeThenPeriodicUpdate()
    {
        _updatingOfflineDataCurrentTime = _unitsManager.CurrentTime();
        _residueOfflineActiveTime = (float)_addedUnitAtSectorTime[0];
        if (_residueOfflineActiveTime > 0)
            StartResidueOfflineActiveTimeWait();
        else
            EndUnitActiveTimeOffline();
    }

    /// <summary>After a load: the wait for the rest of the oldest batch, or its end shortly if it is already over.</summary>
    private void StartCheckOfflineActiveTimeThenLoadUnit()
    {
        if (!HasBatch)
            return;
        _updatingOfflineDataCurrentTime = _unitsManager.CurrentTime();
        _residueOfflineActiveTime = (float)_addedUnitAtSectorTime[0];
        if (_residueOfflineActiveTime > 0)
            StartResidueOfflineActiveTimeWait();
        else
            EndUnitActiveTimeOfflineThenLoadUnit();
    }

    private void StartResidueOfflineActiveTimeWait()
    {
        Scheduler.CancelAll(this);
        Scheduler.StartRoutine(this, WaitResidueOfflineActiveTime(_residueOfflineActiveTime));
    }

    private IEnumerator<Wait?> WaitResidueOfflineActiveTime(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        EndUnitActiveTimeOffline();
    }

    /// <summary>
    /// The oldest batch's time is up while the sector is not shown: it leaves, taking its effect with it, and the
    /// shown time becomes 0.
    /// </summary>
    private void EndUnitActiveTimeOffline()
    {
        Scheduler.CancelAll(this);
        if (_currentSector == null)
            return;
        _currentActiveTimeSeconds = 0;
        DecreaseCurrentTotalAmountAtSectorOffline(OldestBatchAmount);
    }

    private void DecreaseCurrentTotalAmountAtSectorOffline(int amount)
    {
        _currentTotalAmount -= amount;
        if (_currentTotalAmount <= 0)
        {
            _isActive = false;
            RemoveUnitToChangeSectorsParametrs(amount);
            DestoryUnitAtSectorOffline();
        }
        else
        {
            RemoveUnitToChangeSectorsParametrs(amount);
        }
    }

    /// <summary>A batch found over at a load: the shown time becomes 0 and the batch leaves shortly after.</summary>
    private void EndUnitActiveTimeOfflineThenLoadUnit()
    {
        Scheduler.CancelAll(this);
        _currentActiveTimeSeconds = 0;
        Scheduler.StartRoutine(this, DecreaseCurrentTotalAmountAtSectorOfflineThenLoadUnit(OldestBatchAmount));
    }

    /// <summary>
    /// The amount and the effect of the batch leave together when the delay is over, so a row that shows the unit
    /// within the delay (and cancels it) finds the batch whole and ends it itself.
    /// </summary>
    private IEnumerator<Wait?> DecreaseCurrentTotalAmountAtSectorOfflineThenLoadUnit(int amount)
    {
        yield return Wait.ForSeconds(LoadedBatchEndDelaySeconds);
        _currentTotalAmount -= amount;
        if (_currentTotalAmount <= 0)
        {
            _isActive = false;
            RemoveUnitToChangeSectorsParametrs(amount);
            DestoryUnitAtSectorOffline();
            yield break;
        }
        RemoveUnitToChangeSectorsParametrs(amount);
        Scheduler.StopAllRoutines(this);
        StartCheckOfflineActiveTimeThenCloseSectorPanel();
    }
}
