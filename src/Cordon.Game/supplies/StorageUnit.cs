using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// One kind of supply held in one storage, with its amount. The same object serves as a catalogue entry of the
/// shop, the units manager's ready copy of its kind, an entry of the common storage (an amount and nothing else) and
/// a unit in a sector's storage, where it acts on the sector while its batches last (<c>StorageUnit.Sector.cs</c>).
/// What a kind does to a sector is the pair of callbacks its kind binds when the object comes into being
/// (<see cref="IPMUnit"/>, <see cref="MedicineUnit"/>).
/// </summary>
public sealed partial class StorageUnit : IStorageUnit
{
    /// <summary>Applies the effect of that many units to the unit's sector and tells what it did.</summary>
    public delegate SupplyEffect ThenAddUnit(int amount);

    /// <summary>
    /// Takes the effect of that many units off the unit's sector: exactly <paramref name="applied"/>, what they did
    /// when they took effect, or, when that is not known, what the kind computes for the amount now.
    /// </summary>
    public delegate void ThenRemoveUnit(int amount, SupplyEffect applied);

    // Configured: copied to every duplicate of the object.
    private readonly bool _isIPM;
    private readonly int _unitIndex;
    private readonly string _unitIconSprite;
    private readonly int _defaultQuantity;
    private readonly UNIT_RESULT_TYPE _unitResultType;
    private readonly int _coinsPrice;
    private bool _isAvailableAtStore;
    private UnitsManager _unitsManager;
    private float _effectCoefficientValue;
    private int _defaultActiveTimeSeconds;

    private string _name = "null";
    private string _description = "";
    private int _currentTotalAmount;
    private int _changedTotalAmount;
    private bool _isMaxAmountCommonStorage;
    private Sector? _currentSector;
    private ThenAddUnit _thenAddUnitF;
    private ThenRemoveUnit _thenRemoveUnitF;
    private int _activeUnitAmount;
    private int _inactiveUnitAmount;
    private int _addedUnitAmountAtSequecneCounter;
    private string _defaultActiveTimeSecondsText = "";
    private bool _maxAmountAtSectorStorage;

    /// <summary>A configured unit object of a kind, as the scene sets it up.</summary>
    /// <param name="defaultQuantity">The amount a storage's new-game entry holds; the kind's own when left out.</param>
    public StorageUnit(UnitDefinition definition, UnitsManager unitsManager, int? defaultQuantity = null)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(unitsManager);
        _isIPM = definition.IsIPM;
        _unitIndex = definition.UnitIndex;
        _unitIconSprite = definition.Icon;
        _defaultQuantity = defaultQuantity ?? definition.DefaultQuantity;
        _unitResultType = definition.UnitResultType;
        _effectCoefficientValue = definition.EffectCoefficientValue;
        _defaultActiveTimeSeconds = definition.DefaultActiveTimeSeconds;
        _coinsPrice = definition.CoinsPrice;
        _isAvailableAtStore = definition.IsAvailableAtStore;
        _unitsManager = unitsManager;
        UnitObject = new Node(definition.Name);
        (_thenAddUnitF, _thenRemoveUnitF) = BindKind();
    }

    /// <summary>A duplicate of <paramref name="source"/>'s object: its configured fields, everything else at zero.</summary>
    private StorageUnit(StorageUnit source)
    {
        _isIPM = source._isIPM;
        _unitIndex = source._unitIndex;
        _unitIconSprite = source._unitIconSprite;
        _defaultQuantity = source._defaultQuantity;
        _unitResultType = source._unitResultType;
        _effectCoefficientValue = source._effectCoefficientValue;
        _defaultActiveTimeSeconds = source._defaultActiveTimeSeconds;
        _coinsPrice = source._coinsPrice;
        _isAvailableAtStore = source._isAvailableAtStore;
        _unitsManager = source._unitsManager;
        UnitObject = new Node(source.UnitObject.Name);
        (_thenAddUnitF, _thenRemoveUnitF) = BindKind();
    }

    /// <summary>The unit's object: it sits in the container of the pool or storage that holds the unit.</summary>
    public Node UnitObject { get; }

    public string Name => _name;

    public bool IsIPM => _isIPM;

    public int unitIndex => _unitIndex;

    /// <summary>The id of the kind's icon.</summary>
    public string unitIconSprite => _unitIconSprite;

    public string Description => _description;

    public int DefaultQuantity => _defaultQuantity;

    public int CurrentTotalAmount { get => _currentTotalAmount; set => _currentTotalAmount = value; }

    public int ChangedTotalAmount { get => _changedTotalAmount; set => _changedTotalAmount = value; }

    public bool IsAvailableAtStore { get => _isAvailableAtStore; set => _isAvailableAtStore = value; }

    public bool IsMaxAmountCommonStorage => _isMaxAmountCommonStorage;

    public UnitsManager unitsManager => _unitsManager;

    public UNIT_RESULT_TYPE UnitResultType => _unitResultType;

    public float EffectCoefficientValue { get => _effectCoefficientValue; set => _effectCoefficientValue = value; }

    public Sector? currentSector { get => _currentSector; set => _currentSector = value; }

    public ThenAddUnit thenAddUnitF { get => _thenAddUnitF; set => _thenAddUnitF = value ?? throw new ArgumentNullException(nameof(value)); }

    public ThenRemoveUnit thenRemoveUnitF { get => _thenRemoveUnitF; set => _thenRemoveUnitF = value ?? throw new ArgumentNullException(nameof(value)); }

    public int CoinsPrice => _coinsPrice;

    /// <summary>How many units can act at once in the sector.</summary>
    public int ActiveUnitAmount => _activeUnitAmount;

    public int InactiveUnitAmount => _inactiveUnitAmount;

    public int AddedUnitAmountAtSequecneCounter => _addedUnitAmountAtSequecneCounter;

    public int DefaultActiveTimeSeconds => _defaultActiveTimeSeconds;

    public string DefaultActiveTimeSecondsText => _defaultActiveTimeSecondsText;

    public bool MaxAmountAtSectorStorage => _maxAmountAtSectorStorage;

    private Scheduler Scheduler => _unitsManager.Scheduler;

    /// <summary>Makes a unit of this kind when the object comes into being: protective means or medicine.</summary>
    private (ThenAddUnit, ThenRemoveUnit) BindKind() => _isIPM ? IPMUnit.Bind(this) : MedicineUnit.Bind(this);

    /// <summary>A new object of this kind with the configured fields only (the units manager's pool refill).</summary>
    internal StorageUnit Duplicate() => new(this);

    /// <summary>The name, the description and the active-time text in the current language.</summary>
    private void SetLanguageTextAtUnit()
    {
        var text = _unitsManager.MainSceneText;
        _name = text.unitsName[_unitIndex];
        _description = text.unitsDescription[_isIPM ? 0 : 1];
        _defaultActiveTimeSecondsText = UnitTimeText.Full(_defaultActiveTimeSeconds, text.timeUnits);
    }

    /// <summary>A catalogue entry or pool copy at start: texts and the storage maximum flag.</summary>
    public void LoadUnitToUnitsPool()
    {
        SetLanguageTextAtUnit();
        ChekOnMaxAmount();
    }

    /// <summary>A restored common-storage entry: texts and the storage maximum flag.</summary>
    public void LoadUnitToCommonStorage()
    {
        SetLanguageTextAtUnit();
        ChekOnMaxAmount();
    }

    /// <summary>A new game's common-storage entry: its configured quantity.</summary>
    public void LoadDefaultUnitToCommonStorage()
    {
        SetLanguageTextAtUnit();
        _currentTotalAmount = _defaultQuantity;
        ChekOnMaxAmount();
        _batches.SetShownSeconds(_defaultActiveTimeSeconds);
    }

    /// <summary>
    /// A new game's sector unit: placed with its configured quantity and a full active time, acting, but with no
    /// batch recorded and no effect applied to the sector. Its time counts from the placement; once it is up, the
    /// unit leaves whole (see <see cref="OldestBatchAmount"/>).
    /// </summary>
    public void LoadDefaultUnitToSector(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        SetLanguageTextAtUnit();
        _currentSector = sector;
        _currentTotalAmount = _defaultQuantity;
        _batches.PlaceWithoutBatches(_defaultActiveTimeSeconds, _unitsManager.CurrentTime());
        _isActive = true;
    }

    /// <summary>Places the unit in <paramref name="sector"/> and takes one shown count-down step.</summary>
    public void LoadUnitToSector(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        SetLanguageTextAtUnit();
        _currentSector = sector;
        _isActive = true;
        ChekResidueActiveTimeOnline();
    }

    /// <summary>More units of the kind arrive in the common storage.</summary>
    public void IncreaseCurrentTotalAmount(int value)
    {
        _currentTotalAmount += value;
        ChekOnMaxAmount();
    }

    /// <summary>More units of the kind arrive in the sector that holds this unit: a delivery.</summary>
    public void IncreaseCurrentTotalAmountAtSector(int value)
    {
        _currentTotalAmount += value;
        ChekOnMaxAmount();
        AddUnitToChangeSectorParametrs(ActingSector, value);
    }

    /// <summary>The common storage holds as many of the kind as it may (the shop sells no more).</summary>
    public void ChekOnMaxAmount() => _isMaxAmountCommonStorage = _currentTotalAmount >= _unitsManager.MaxUnitAmountStorage;

    /// <summary>The sector holds at least as many of the kind as it has people who need them.</summary>
    public void ChekMaxAmountAtSectorStorage(double maxUnitAmountAtSector) =>
        _maxAmountAtSectorStorage = maxUnitAmountAtSector <= _currentTotalAmount;

    /// <summary>Research puts the kind on sale.</summary>
    public void SetAvailableAtStore() => _isAvailableAtStore = true;

    /// <summary>The units manager hands this pool copy out as a unit of <paramref name="unit"/>'s kind and amounts.</summary>
    public void CopyUnit(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _name = unit._name;
        _unitsManager = unit._unitsManager;
        _currentTotalAmount = unit._currentTotalAmount;
        _changedTotalAmount = unit._changedTotalAmount;
    }

    /// <summary>A fresh pool copy takes the texts and the acting values of <paramref name="unit"/>.</summary>
    public void SetUnit(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _name = unit._name;
        _description = unit._description;
        _effectCoefficientValue = unit._effectCoefficientValue;
        _defaultActiveTimeSeconds = unit._defaultActiveTimeSeconds;
        _defaultActiveTimeSecondsText = unit._defaultActiveTimeSecondsText;
        _unitsManager = unit._unitsManager;
    }

    /// <summary>
    /// The unit leaves its storage for good: its timers stop, its object leaves its container, and it no longer
    /// belongs to a sector, so a late call from a row or a timer cannot act on the sector again.
    /// </summary>
    internal void Discard()
    {
        Scheduler.CancelAll(this);
        UnitObject.Detach();
        _isActive = false;
        _currentSector = null;
    }

    public override string ToString() => $"Unit {_unitIndex} {_name} ×{_currentTotalAmount}";
}
