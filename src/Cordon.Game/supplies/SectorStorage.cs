using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Supplies;

/// <summary>
/// One sector's stock of delivered supplies: at most one unit per kind, acting on the sector while its batches last.
/// A delivery of a kind the sector already holds becomes new batches of that unit. The units' objects live in the
/// sector's storage container.
/// </summary>
public sealed class SectorStorage : ISectorStorage
{
    private readonly UnitsManager _unitsManager;
    private readonly CommonStorage _commonStorage;
    private readonly MainSceneSession _session;
    private readonly List<StorageUnit> _unitsList = [];
    private readonly List<StorageUnit> _defaultUnitsAtStorage = [];
    private readonly List<StorageUnit> _checking = [];
    private Sector? _currentSector;
    private StorageUnit? _findedUnit;
    private bool _maxUnitsAmountAtSector;

    /// <summary>Sets the new-game contents up as configured unit objects.</summary>
    public SectorStorage(UnitsManager unitsManager, CommonStorage commonStorage, MainSceneSession session,
        IReadOnlyList<UnitDefinition> kinds, IReadOnlyList<UnitStock> defaultUnits)
    {
        ArgumentNullException.ThrowIfNull(unitsManager);
        ArgumentNullException.ThrowIfNull(commonStorage);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(kinds);
        ArgumentNullException.ThrowIfNull(defaultUnits);
        _unitsManager = unitsManager;
        _commonStorage = commonStorage;
        _session = session;
        foreach (UnitStock stock in defaultUnits)
            _defaultUnitsAtStorage.Add(new StorageUnit(kinds[stock.UnitIndex], unitsManager, stock.DefaultQuantity));
    }

    /// <summary>The units held, in storage order.</summary>
    public IReadOnlyList<StorageUnit> UnitsList => _unitsList;

    public IReadOnlyList<IStorageUnit> Units => _unitsList;

    /// <summary>The owning sector, once the storage has been set up or restored.</summary>
    public Sector? currentSector => _currentSector;

    public CommonStorage CommonStorageRef => _commonStorage;

    /// <summary>The unit found by the last <see cref="IsHaveUnitAtStorage"/>.</summary>
    public StorageUnit? FindedUnit => _findedUnit;

    public bool MaxUnitsAmountAtSector => _maxUnitsAmountAtSector;

    /// <summary>The last <see cref="AddUnitToStorage"/> placed a new kind in the sector.</summary>
    public bool IsNewUnit { get; private set; }

    private Sector Sector => _currentSector
        ?? throw new InvalidOperationException("The sector storage is used before its sector set it up");

    /// <summary>A new game's contents: placed with their quantity and time, acting, without batches or effect.</summary>
    public void DefaultStorage(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        _currentSector = sector;
        foreach (StorageUnit unit in _defaultUnitsAtStorage)
        {
            unit.LoadDefaultUnitToSector(sector);
            sector.sectorStorageObject.Add(unit.UnitObject);
            _unitsList.Add(unit);
        }
    }

    /// <summary>Restores the sector's units from its entry of the world record.</summary>
    public void LoadStorage(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        _currentSector = sector;
        foreach (StorageUnitSave record in RecordOf(sector)._sectorUnitsStorage)
        {
            StorageUnit unit = _unitsManager.GetFromDynamicPoolUnit(_unitsManager.GetUnitFromStaticUnitsPool(record._unitIndex));
            sector.sectorStorageObject.Add(unit.UnitObject);
            unit.LoadSavedUnitForSector(record, sector);
            _unitsList.Add(unit);
        }
    }

    /// <summary>
    /// A delivery of <paramref name="unit"/>'s chosen amount (its whole amount when none is chosen): new batches of
    /// the unit of its kind, or a new unit of the kind made from the units manager's pool.
    /// </summary>
    public void AddUnitToStorage(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        Sector sector = Sector;
        StorageUnit? held = _unitsList.Find(u => u.unitIndex == unit.unitIndex);
        IsNewUnit = held == null;
        if (held != null)
        {
            held.IncreaseCurrentTotalAmountAtSector(CommonStorage.TakeChosenAmount(unit));
            return;
        }

        StorageUnit added = _unitsManager.GetFromDynamicPoolUnit(unit);
        unit.ChangedTotalAmount = 0;
        sector.sectorStorageObject.Add(added.UnitObject);
        added.CurrentTotalAmount = CommonStorage.TakeChosenAmount(added);
        added.AddUnitToChangeSectorParametrs(sector, added.CurrentTotalAmount);
        _unitsList.Add(added);
        sector.UnitKindAdded();
    }

    /// <summary>Drops a unit that has ended; the sector announces that its units changed.</summary>
    public void RemoveStorageUnit(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (!_unitsList.Remove(unit))
            return;
        unit.Discard();
        Sector.UnitKindRemoved();
    }

    /// <summary>
    /// The check on check days: every unit held when the check starts takes one periodic step, in storage order,
    /// whichever of them the check removes.
    /// </summary>
    public void ChekResidueActiveTimeOfUnitsAtStorage()
    {
        _checking.Clear();
        _checking.AddRange(_unitsList);
        foreach (StorageUnit unit in _checking)
            unit.PeriodicChekResidueActiveTimeOfUnit();
        _checking.Clear();
    }

    /// <summary>
    /// Whether each unit covers everyone in the sector who needs its kind, and whether all of them do (an empty storage
    /// does not).
    /// </summary>
    public void ChekOnMaxAmountUnitsAtSectorStorage()
    {
        Sector sector = Sector;
        double protectiveNeed = sector.GetTotalAlivePopulationAmountForHimNeedUnits();
        double medicineNeed = sector.GetTotalInfectedPopulation();
        _maxUnitsAmountAtSector = _unitsList.Count > 0;
        foreach (StorageUnit unit in _unitsList)
        {
            unit.ChekMaxAmountAtSectorStorage(unit.IsIPM ? protectiveNeed : medicineNeed);
            if (!unit.MaxAmountAtSectorStorage)
                _maxUnitsAmountAtSector = false;
        }
    }

    /// <summary>Finds the unit of a kind (it becomes <see cref="FindedUnit"/>).</summary>
    public bool IsHaveUnitAtStorage(int unitIndex)
    {
        _findedUnit = _unitsList.Find(u => u.unitIndex == unitIndex);
        return _findedUnit != null;
    }

    /// <summary>Rebuilds the sector's unit list in the world record: one record per unit, in storage order.</summary>
    public void SaveStorage()
    {
        List<StorageUnitSave> records = RecordOf(Sector)._sectorUnitsStorage;
        records.Clear();
        foreach (StorageUnit unit in _unitsList)
        {
            var record = new StorageUnitSave();
            unit.SaveUnitForSector(record);
            records.Add(record);
        }
    }

    /// <summary>The sector's entry of the world record, found at the sector's index.</summary>
    private SectorSaved RecordOf(Sector sector)
    {
        List<SectorSaved> sectors = _session.saveInformation._sectorsList;
        if (sector.SectorIndex >= sectors.Count)
            throw new InvalidDataException(
                $"The world record holds {sectors.Count} sectors; sector {sector.SectorIndex} has no entry for its storage");
        return sectors[sector.SectorIndex];
    }
}
