namespace Cordon.Game.Persistence;

/// <summary>
/// The world record: everything a running game needs to be rebuilt after a restart. Each manager copies its
/// own part in before a save and out again at start; the member names are the names stored in the file.
/// </summary>
public sealed class SaveGameInformation
{
    private bool _defaultOfGame = true;
    private List<StorageUnitSave> _commonStorage = [];
    private DateTime _startApplicationDate = DateTime.MinValue;
    public SectorsManagerSaved _sectorsManagerSaved = new();
    public List<SectorSaved> _sectorsList = [];
    public List<ResearchSequenceSave> _researchsSequencesList = [];
    private float _percentOfIncreasingResearchSpeed;
    private List<int> _currentAvailableModeLevel = [];
    private List<int> _boostsAmount = [];
    public CommonWorldSave _commonWorldSave = new();
    private bool _isLeaveFeedbackAtStore;
    public SavedUnitsManager _savedUnitsManager = new();

    /// <summary>Copy of the settings' new-game flag, taken when the main scene starts.</summary>
    public bool DefaultOfGame { get => _defaultOfGame; set => _defaultOfGame = value; }

    /// <summary>The common storage, one entry per unit kind in storage order (index and amounts only).</summary>
    public List<StorageUnitSave> CommonStorage { get => _commonStorage; set => _commonStorage = value; }

    /// <summary>Base of the game clock: the server time fetched by the loading scene at this launch.</summary>
    public DateTime startApplicationDate { get => _startApplicationDate; set => _startApplicationDate = value; }

    /// <summary>Accumulated research speed-up, in percent.</summary>
    public float PercentOfIncreasingResearchSpeed { get => _percentOfIncreasingResearchSpeed; set => _percentOfIncreasingResearchSpeed = value; }

    /// <summary>Entry i: the highest level of mode kind i the player may use now.</summary>
    public List<int> CurrentAvailableModeLevel { get => _currentAvailableModeLevel; set => _currentAvailableModeLevel = value; }

    /// <summary>Entry i: how many boosts of kind i the player holds.</summary>
    public List<int> BoostsAmount { get => _boostsAmount; set => _boostsAmount = value; }

    /// <summary>The player has followed the feedback prompt to the store.</summary>
    public bool IsLeaveFeedbackAtStore { get => _isLeaveFeedbackAtStore; set => _isLeaveFeedbackAtStore = value; }
}
