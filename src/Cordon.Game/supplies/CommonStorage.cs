using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// The player's central stock of supplies: at most one entry per kind, each an amount. Purchases arrive here and
/// deliveries to sectors leave from here.
/// </summary>
public sealed class CommonStorage
{
    private readonly UnitsManager _unitsManager;
    private readonly MainSceneSession _session;
    private readonly List<StorageUnit> _unitsList = [];
    private readonly List<StorageUnit> _defaultUnitsAtStorage = [];

    /// <summary>Sets the new-game contents up as configured unit objects.</summary>
    public CommonStorage(UnitsManager unitsManager, MainSceneSession session, UnitCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(unitsManager);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(catalogue);
        _unitsManager = unitsManager;
        _session = session;
        foreach (UnitStock stock in catalogue.CommonStorageDefaults)
            _defaultUnitsAtStorage.Add(new StorageUnit(catalogue.Units[stock.UnitIndex], unitsManager, stock.DefaultQuantity));
    }

    /// <summary>The entries, in storage order.</summary>
    public IReadOnlyList<StorageUnit> UnitsList => _unitsList;

    /// <summary>Holds the entries' objects.</summary>
    public Node commonStorageObject { get; } = new("CommonStorage");

    public UnitsManager UnitsManagerRef => _unitsManager;

    /// <summary>A delivery added an entry that the shown panel needs a row for.</summary>
    public event Action<StorageUnit>? UnitPanelNeeded;

    /// <summary>A delivery added to an entry already held: the row that shows it redraws its amount.</summary>
    public event Action<StorageUnit>? UnitAmountChanged;

    /// <summary>The player discarded an entry: the panel shows every entry again.</summary>
    public event Action? UnitDiscarded;

    /// <summary>The last <see cref="AddUnitToStorage"/> made a new entry.</summary>
    public bool IsNewUnit { get; private set; }

    /// <summary>Start order step: a new game's contents, or the entries of the world record.</summary>
    public void StartCommonStorage()
    {
        if (_session.DefaultGame)
            DefaultStorage();
        else
            LoadStorage();
    }

    private void DefaultStorage()
    {
        foreach (StorageUnit unit in _defaultUnitsAtStorage)
        {
            unit.LoadDefaultUnitToCommonStorage();
            commonStorageObject.Add(unit.UnitObject);
            _unitsList.Add(unit);
        }
    }

    private void LoadStorage()
    {
        foreach (StorageUnitSave record in _session.saveInformation.CommonStorage)
        {
            StorageUnit unit = _unitsManager.GetFromDynamicPoolUnit(_unitsManager.GetUnitFromStaticUnitsPool(record._unitIndex));
            commonStorageObject.Add(unit.UnitObject);
            unit.LoadSavedUnitForCommonStorage(record);
            unit.LoadUnitToCommonStorage();
            _unitsList.Add(unit);
        }
    }

    /// <summary>The entry of a kind, the first in storage order; null when the storage holds none.</summary>
    public StorageUnit? Find(int unitIndex) => _unitsList.Find(u => u.unitIndex == unitIndex);

    /// <summary>
    /// Adds <paramref name="unit"/>'s chosen amount (its whole amount when none is chosen) of its kind: to the entry
    /// of the kind, or as a new entry. The chosen amount is used up.
    /// </summary>
    public void AddUnitToStorage(StorageUnit unit, bool updateStoragePanel)
    {
        ArgumentNullException.ThrowIfNull(unit);
        StorageUnit? entry = Find(unit.unitIndex);
        IsNewUnit = entry == null;
        if (entry != null)
        {
            entry.IncreaseCurrentTotalAmount(TakeChosenAmount(unit));
            if (updateStoragePanel)
                UnitAmountChanged?.Invoke(entry);
            return;
        }

        StorageUnit added = _unitsManager.GetFromDynamicPoolUnit(unit);
        unit.ChangedTotalAmount = 0;
        commonStorageObject.Add(added.UnitObject);
        added.CurrentTotalAmount = TakeChosenAmount(added);
        _unitsList.Add(added);
        added.ChekOnMaxAmount();
        if (updateStoragePanel)
            UnitPanelNeeded?.Invoke(added);
    }

    /// <summary>The chosen amount when there is one (and it is used up), else the unit's whole amount.</summary>
    internal static int TakeChosenAmount(StorageUnit unit)
    {
        int chosen = unit.ChangedTotalAmount;
        if (chosen == 0)
            return unit.CurrentTotalAmount;
        unit.ChangedTotalAmount = 0;
        return chosen;
    }

    /// <summary>The player discards a whole entry; the panel shows the entries again.</summary>
    public void RemoveStorageUnit(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        StorageUnit? entry = Find(unit.unitIndex);
        if (entry != null)
            Discard(entry);
        UnitDiscarded?.Invoke();
    }

    /// <summary>A delivery takes <paramref name="amount"/> from the entry of the kind; an entry used up leaves.</summary>
    public void RemoveStorageUnit(StorageUnit unit, int amount)
    {
        ArgumentNullException.ThrowIfNull(unit);
        StorageUnit? entry = Find(unit.unitIndex);
        if (entry == null)
            return;
        if (entry.CurrentTotalAmount - amount <= 0)
        {
            Discard(entry);
            return;
        }
        entry.CurrentTotalAmount -= amount;
        entry.ChekOnMaxAmount();
    }

    private void Discard(StorageUnit entry)
    {
        _unitsList.Remove(entry);
        entry.Discard();
    }

    /// <summary>Rebuilds the world record's list: one record per entry, in storage order.</summary>
    public void SaveStorage()
    {
        List<StorageUnitSave> records = _session.saveInformation.CommonStorage;
        records.Clear();
        foreach (StorageUnit unit in _unitsList)
        {
            var record = new StorageUnitSave();
            unit.SaveUnitForCommonStorage(record);
            records.Add(record);
        }
    }
}
