using Cordon.Game.Simulation;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// Owns every supply unit object: the catalogue of the kinds (the static pool, what the shop sells and what
/// restored storages are made from) and one ready copy of each kind (the dynamic pool). Handing a ready copy out
/// replaces it at once by a duplicate, so a kind is always ready. It also holds the storage and picker limits and
/// the links that units and their panels use: texts, the game clock, the scheduler and the sector panel.
/// </summary>
public sealed class UnitsManager : IUnitsManager
{
    private readonly Scheduler _scheduler;
    private readonly MainSceneSession _session;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly List<StorageUnit> _dynamicPoolObjects = [];
    private readonly List<StorageUnit> _staticPoolObjects = [];
    private readonly Node _unitsStaticPool = new("UnitsStaticPool");
    private List<StorageUnit> _unitsDynamicPoolList = [];
    private List<StorageUnit> _unitsStaticPoolList = [];
    private bool _activeAddUnitToSectorMode;

    private readonly int _minSelectionAmountStorageSlider;
    private readonly int _maxSelectionAmountStorageSlider;
    private readonly int _minSelectionAmountAtCalculatorEverywhere;
    private readonly int _maxSelectionAmountAtCalculatorEverywhere;
    private readonly int _maxSelectionAmountAtStoreSlider;
    private readonly int _IPMUnitsAmount;
    private readonly int _medicineUnitsAmount;
    private readonly int _maxUnitAmountStorage;
    private readonly int _maxAddUnitsTypeAmount;

    /// <summary>Sets the two pool containers up with one object per kind, in kind order.</summary>
    /// <summary>Raised when a unit's active time is over and it has left its sector (not when the player removes it).</summary>
    public event Action<StorageUnit, Sector>? UnitRanOut;

    internal void AnnounceRanOut(StorageUnit unit, Sector sector) => UnitRanOut?.Invoke(unit, sector);

    public UnitsManager(Scheduler scheduler, MainSceneSession session, MainSceneLanguageSystem languageSystem, UnitCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(languageSystem);
        ArgumentNullException.ThrowIfNull(catalogue);
        _scheduler = scheduler;
        _session = session;
        _mainSceneLanguageSystem = languageSystem;
        _minSelectionAmountStorageSlider = catalogue.MinSelectionAmountStorageSlider;
        _maxSelectionAmountStorageSlider = catalogue.MaxSelectionAmountStorageSlider;
        _minSelectionAmountAtCalculatorEverywhere = catalogue.MinSelectionAmountAtCalculatorEverywhere;
        _maxSelectionAmountAtCalculatorEverywhere = catalogue.MaxSelectionAmountAtCalculatorEverywhere;
        _maxSelectionAmountAtStoreSlider = catalogue.MaxSelectionAmountAtStoreSlider;
        _IPMUnitsAmount = catalogue.IPMUnitsAmount;
        _medicineUnitsAmount = catalogue.MedicineUnitsAmount;
        _maxUnitAmountStorage = catalogue.MaxUnitAmountStorage;
        _maxAddUnitsTypeAmount = catalogue.MaxAddUnitsTypeAmount;
        foreach (UnitDefinition definition in catalogue.Units)
        {
            _dynamicPoolObjects.Add(Place(unitsDynamicPool, new StorageUnit(definition, this)));
            _staticPoolObjects.Add(Place(_unitsStaticPool, new StorageUnit(definition, this)));
        }
    }

    /// <summary>Holds the ready copies.</summary>
    public Node unitsDynamicPool { get; } = new("UnitsDynamicPool");

    /// <summary>Entry i: the ready copy of kind i.</summary>
    public IReadOnlyList<StorageUnit> unitsDynamicPoolList => _unitsDynamicPoolList;

    /// <summary>Holds the catalogue entries.</summary>
    public Node unitsStaticPool => _unitsStaticPool;

    /// <summary>Entry i: the catalogue entry of kind i; protective means first, then medicine.</summary>
    public IReadOnlyList<StorageUnit> UnitsStaticPoolList => _unitsStaticPoolList;

    public bool ActiveAddUnitToSectorMode { get => _activeAddUnitToSectorMode; set => _activeAddUnitToSectorMode = value; }

    public int MinSelectionAmountStorageSlider => _minSelectionAmountStorageSlider;

    public int MaxSelectionAmountStorageSlider => _maxSelectionAmountStorageSlider;

    public int MinSelectionAmountAtCalculatorEverywhere => _minSelectionAmountAtCalculatorEverywhere;

    public int MaxSelectionAmountAtCalculatorEverywhere => _maxSelectionAmountAtCalculatorEverywhere;

    public int MaxSelectionAmountAtStoreSlider => _maxSelectionAmountAtStoreSlider;

    public int IPMUnitsAmount => _IPMUnitsAmount;

    public int MedicineUnitsAmount => _medicineUnitsAmount;

    public int MaxUnitAmountStorage => _maxUnitAmountStorage;

    public int MaxAddUnitsTypeAmount => _maxAddUnitsTypeAmount;

    public Scheduler Scheduler => _scheduler;

    public MainSceneLanguageSystem MainSceneLanguageSystem => _mainSceneLanguageSystem;

    public MainSceneLang MainSceneText => _mainSceneLanguageSystem.MainSceneText;


    /// <summary>The game clock every unit's count-down measures against.</summary>
    public DateTime CurrentTime() => _session.CurrentTime();

    /// <summary>
    /// First step of the start order: the ready copies and the catalogue entries are indexed by kind and take their
    /// texts, then the shop availability of the kinds comes back from the record (a new game's record has none, so
    /// the configured start values stay).
    /// </summary>
    public void StartUnitsManager(SavedUnitsManager savedUnitsManager)
    {
        ArgumentNullException.ThrowIfNull(savedUnitsManager);
        _unitsDynamicPoolList = IndexAndLoadByKind(_dynamicPoolObjects);
        _unitsStaticPoolList = IndexAndLoadByKind(_staticPoolObjects);
        List<bool> available = savedUnitsManager._unitsIsAvailableAtStore;
        // A record of a catalogue with more kinds than this one restores the kinds that still exist.
        for (int i = 0; i < available.Count && i < _unitsStaticPoolList.Count; i++)
            _unitsStaticPoolList[i].IsAvailableAtStore = available[i];
    }

    /// <summary>The shop availability of every kind, in pool order, replaces the record's list.</summary>
    public void SaveUnitsManager(SavedUnitsManager savedUnitsManager)
    {
        ArgumentNullException.ThrowIfNull(savedUnitsManager);
        savedUnitsManager._unitsIsAvailableAtStore.Clear();
        foreach (StorageUnit unit in _unitsStaticPoolList)
            savedUnitsManager._unitsIsAvailableAtStore.Add(unit.IsAvailableAtStore);
    }

    /// <summary>The catalogue entry of a kind.</summary>
    public StorageUnit GetUnitFromStaticUnitsPool(int unitIndex)
    {
        if (unitIndex < 0 || unitIndex >= _unitsStaticPoolList.Count)
            throw new InvalidDataException($"There is no unit kind {unitIndex}; the kinds are 0 to {_unitsStaticPoolList.Count - 1}");
        return _unitsStaticPoolList[unitIndex];
    }

    /// <summary>
    /// A new unit of <paramref name="copyUnit"/>'s kind with its two amounts, no batch and no time: the ready copy of
    /// the kind is handed out, and a duplicate of <paramref name="copyUnit"/>'s object, given its texts and acting
    /// values, becomes the kind's ready copy. The caller moves the unit into its own container.
    /// </summary>
    public StorageUnit GetFromDynamicPoolUnit(StorageUnit copyUnit)
    {
        ArgumentNullException.ThrowIfNull(copyUnit);
        int kind = copyUnit.unitIndex;
        StorageUnit duplicate = Place(unitsDynamicPool, copyUnit.Duplicate());
        duplicate.SetUnit(copyUnit);
        StorageUnit unit = _unitsDynamicPoolList[kind];
        unit.CopyUnit(copyUnit);
        _unitsDynamicPoolList[kind] = duplicate;
        return unit;
    }

    private static StorageUnit Place(Node container, StorageUnit unit)
    {
        container.Add(unit.UnitObject);
        return unit;
    }

    private static List<StorageUnit> IndexAndLoadByKind(List<StorageUnit> objects)
    {
        var slots = new StorageUnit?[objects.Count];
        foreach (StorageUnit unit in objects)
        {
            if (unit.unitIndex < 0 || unit.unitIndex >= slots.Length || slots[unit.unitIndex] != null)
                throw new InvalidOperationException($"The unit pool needs one object per kind 0 to {slots.Length - 1}; {unit} does not fit");
            slots[unit.unitIndex] = unit;
            unit.LoadUnitToUnitsPool();
        }
        return [.. slots.Select(static s => s!)];
    }
}
