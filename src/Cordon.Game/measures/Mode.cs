using System.Globalization;
using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

/// <summary>
/// A measure the player switches on in one sector (remote work, a curfew, field hospitals...). Each kind has four
/// levels, each with a completion time, a benefit and a cost. Switching on, switching off and raising the level are
/// timed transitions; the effect on the sector is applied, removed or exchanged only when one completes. What the
/// mode does to its sector is a pair of callbacks bound by its kind when the object comes into being
/// (<see cref="DecreaseInfectionRiskForCoinsMode"/>, <see cref="IncreaseRecoveryDegreeForCoinsMode"/>).
/// The mode manager owns every mode: one ready copy per kind (the pool copy) and the copies placed in sectors.
/// The transitions are in <c>Mode.Transitions.cs</c>, the save and restore in <c>Mode.Saving.cs</c>.
/// </summary>
public sealed partial class Mode : IMode
{
    /// <summary>Applies the mode's effect to its sector at the current level.</summary>
    public delegate void functionThenActivateMode();

    /// <summary>Removes the mode's effect from its sector at the current level.</summary>
    public delegate void functionThenDiactivateMode();

    private const string NotSetResultTypeMessage = "Not set RESULT MODE TYPE for Mode: ";

    private readonly Node _modeObject;

    /// <summary>Levels 0 to 3 (named First, Second, Third, Four); any other level has no time, value or text.</summary>
    private const int Levels = 4;

    // Configured: the kind's content record, shared by the first object and every duplicate.
    private readonly ModeDefinition _definition;
    private int _modeIndex;
    private int _currentLevel;
    private ModeManager _modeManager;

    private int _lastLevel;
    private int _availableLevel;
    private bool _improvementMode;
    private Sector? _sectorThereActivMode;
    private readonly string?[] _firstResultValueStrings = new string?[Levels];
    private readonly string?[] _secondResultValueStrings = new string?[Levels];
    private string _modeName = "";
    private int _currentCompletionTime;
    private CURRENT_MODE_STATE _currentModeState;
    private bool _isAtProgressing;
    private functionThenActivateMode? _activateModeFunction;
    private functionThenDiactivateMode? _diactivateModeFunction;
    private DateTime _lastUpdateTime = GameDate.Unset;
    private TimeSpan _deltaTimeAfterLastUpdate;
    private bool _itWasActivatedOffline;
    private string _description = "";

    /// <summary>A configured mode object of the pool container, made from its content record.</summary>
    internal Mode(ModeDefinition configured, ModeManager modeManager)
    {
        ArgumentNullException.ThrowIfNull(configured);
        ArgumentNullException.ThrowIfNull(modeManager);
        _definition = configured;
        _modeObject = new Node(configured.Name);
        _modeIndex = configured.ModeIndex;
        _currentLevel = configured.CurrentLevel;
        _modeManager = modeManager;
        ComeIntoBeing();
    }

    /// <summary>A duplicate of <paramref name="source"/>: its configured record, level and object name; the rest starts at zero.</summary>
    private Mode(Mode source)
    {
        _definition = source._definition;
        _modeObject = new Node(source._modeObject.Name);
        _modeIndex = source._modeIndex;
        _currentLevel = source._currentLevel;
        _modeManager = source._modeManager;
        ComeIntoBeing();
    }

    /// <summary>The mode's object: under the pool container while it is the ready copy, under its sector afterwards.</summary>
    public Node ModeObject => _modeObject;

    /// <summary>Which of the two kinds binds the mode's callbacks.</summary>
    public ModeKind ModeKind => _definition.Kind;

    /// <summary>The kind's configured levels, times and results.</summary>
    public ModeDefinition Definition => _definition;

    public int ModeIndex { get => _modeIndex; set => _modeIndex = value; }

    public int CurrentLevel { get => _currentLevel; set => _currentLevel = value; }

    public int LastLevel { get => _lastLevel; set => _lastLevel = value; }

    public int MaxLevel => _definition.MaxLevel;

    /// <summary>The highest level the player may use; only the pool copy's value counts (<see cref="AvailableLevelOfKind"/>).</summary>
    public int AvailableLevel { get => _availableLevel; set => _availableLevel = value; }

    public bool ImprovementMode { get => _improvementMode; set => _improvementMode = value; }

    /// <summary>The sector that holds this copy; none for the pool copy.</summary>
    public Sector? SectorThereActiveMode { get => _sectorThereActivMode; set => _sectorThereActivMode = value; }

    Sector? IMode.SectorThereActivMode { get => _sectorThereActivMode; set => _sectorThereActivMode = value; }

    public MODE_RESULT_TYPE FirstModeResultType => _definition.FirstModeResultType;

    public MODE_RESULT_TYPE SecondModeResultType => _definition.SecondModeResultType;

    public ModeManager modeManager { get => _modeManager; set => _modeManager = value ?? throw new ArgumentNullException(nameof(value)); }

    public string ModeName { get => _modeName; set => _modeName = value; }

    /// <summary>Whole seconds left on the running transition.</summary>
    public int CurrentCompletionTime { get => _currentCompletionTime; set => _currentCompletionTime = value; }

    public CURRENT_MODE_STATE CurrentModeState { get => _currentModeState; set => _currentModeState = value; }

    /// <summary>A transition runs (until the state change that ends it).</summary>
    public bool IsAtProgressing { get => _isAtProgressing; set => _isAtProgressing = value; }

    public functionThenActivateMode? ActivateModeFunction { get => _activateModeFunction; set => _activateModeFunction = value; }

    public functionThenDiactivateMode? DiactivateModeFunction { get => _diactivateModeFunction; set => _diactivateModeFunction = value; }

    public string Description => _description;

    /// <summary>The running transition already completed in the background; the state change waits for the next showing.</summary>
    public bool ItWasActivatedOffline => _itWasActivatedOffline;

    /// <summary>Reference time of the countdown; unset (tick 0) while no countdown runs.</summary>
    public DateTime LastUpdateTime => _lastUpdateTime;

    /// <summary>The last interval the countdown measured.</summary>
    public TimeSpan DeltaTimeAfterLastUpdate => _deltaTimeAfterLastUpdate;

    /// <summary>The available level of this mode's kind: the one the pool copy holds.</summary>
    public int AvailableLevelOfKind => _modeManager.modesDynamicList[_modeIndex].AvailableLevel;

    /// <summary>Completion time of the current level.</summary>
    public int GetCompletionTime() => CompletionTimeAt(_currentLevel);

    /// <summary>Completion time of the kind's available level (what an improvement would take).</summary>
    public int GetAvailableModeCompletionTime() => CompletionTimeAt(AvailableLevelOfKind);

    /// <summary>The benefit at the current level (risk points off, or recovery points on).</summary>
    public float GetCurrentFirstResultValue() => FirstResultValueAt(_currentLevel);

    /// <summary>The cost at the current level (the part of the profit coefficient given up).</summary>
    public float GetCurrentSecondResultValue() => SecondResultValueAt(_currentLevel);

    public string GetCurrentFirstResultText() => FirstResultTextAt(_currentLevel);

    public string GetCurrentSecondResultText() => SecondResultTextAt(_currentLevel);

    public string GetAvailableFirstResultText() => FirstResultTextAt(AvailableLevelOfKind);

    public string GetAvailableSecondResultText() => SecondResultTextAt(AvailableLevelOfKind);

    /// <summary>The benefit text of the level a level-raising research step grants: step 0 grants level 1, 1 level 2, 2 level 3.</summary>
    public string GetCurrentFirstResultText(int _indexAtResearchSystem) => FirstResultTextAt(ResearchStepLevel(_indexAtResearchSystem));

    /// <summary>The cost text of the level a level-raising research step grants.</summary>
    public string GetCurrentSecondResultText(int _indexAtResearchSystem) => SecondResultTextAt(ResearchStepLevel(_indexAtResearchSystem));

    /// <summary>Name, result texts and description from the text tables: what the kind runs when the object comes into being.</summary>
    public void LoadMode()
    {
        _modeName = Text.modesName[_modeIndex];
        _description = Text.modesDescription[_modeIndex];
        SetTextToFirstResultValue();
        SetTextToSecondResultValue();
    }

    /// <summary>As <see cref="LoadMode"/>, and the mode is off with no transition: the state of every pool copy.</summary>
    public void LoadModeForPool()
    {
        LoadMode();
        _currentModeState = CURRENT_MODE_STATE.DIACTIVATE;
        _isAtProgressing = false;
        _itWasActivatedOffline = false;
    }

    /// <summary>A fresh object of the same kind with this one's configured fields (the pool's replacement copy).</summary>
    internal Mode Duplicate() => new(this);

    public override string ToString() => $"Mode {_modeIndex} {_modeObject.Name}";

    private void ComeIntoBeing()
    {
        switch (_definition.Kind)
        {
            case ModeKind.DecreaseInfectionRiskForCoinsMode:
                DecreaseInfectionRiskForCoinsMode.Bind(this);
                break;
            case ModeKind.IncreaseRecoveryDegreeForCoinsMode:
                IncreaseRecoveryDegreeForCoinsMode.Bind(this);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ModeKind), _definition.Kind, $"{this} has no mode kind to bind its callbacks");
        }
    }

    private MainSceneLang Text => _modeManager.MainSceneLanguageSystem.MainSceneText;

    /// <summary>The sector the mode's effect goes to; a pool copy has none.</summary>
    internal Sector SectorOfEffect => _sectorThereActivMode
        ?? throw new InvalidOperationException($"{this} is not placed in a sector: its effect has nowhere to go");

    private static int ResearchStepLevel(int indexAtResearchSystem) =>
        indexAtResearchSystem is >= 0 and <= 2 ? indexAtResearchSystem + 1 : -1;

    private int CompletionTimeAt(int level) => AtLevel(_definition.CompletionTimes, level);

    private float FirstResultValueAt(int level) => AtLevel(_definition.FirstResultValues, level);

    private float SecondResultValueAt(int level) => AtLevel(_definition.SecondResultValues, level);

    private string FirstResultTextAt(int level) => AtLevel(_firstResultValueStrings, level) ?? "";

    private string SecondResultTextAt(int level) => AtLevel(_secondResultValueStrings, level) ?? "";

    private static T? AtLevel<T>(IReadOnlyList<T> values, int level) =>
        level is >= 0 and < Levels && level < values.Count ? values[level] : default;

    /// <summary>The benefit's texts: a risk goes down, recovery and coins go up.</summary>
    private void SetTextToFirstResultValue() => SetResultTexts(_firstResultValueStrings, _definition.FirstModeResultType,
        _definition.FirstResultValues, coins: "+ ", risk: "- ", recovery: "+ ");

    /// <summary>The cost's texts, signed the other way: coins and recovery go down, a risk goes up.</summary>
    private void SetTextToSecondResultValue() => SetResultTexts(_secondResultValueStrings, _definition.SecondModeResultType,
        _definition.SecondResultValues, coins: "- ", risk: "+ ", recovery: "- ");

    /// <summary>The four texts of one result; a type outside the three leaves them unset and is logged.</summary>
    private void SetResultTexts(string?[] texts, MODE_RESULT_TYPE type, IReadOnlyList<float> values, string coins, string risk, string recovery)
    {
        string? sign = type switch
        {
            MODE_RESULT_TYPE.CHANGE_COINS => coins,
            MODE_RESULT_TYPE.CHANGE_INFECTION_RISK => risk,
            MODE_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION => recovery,
            _ => null,
        };
        if (sign == null)
        {
            _modeManager.Log.Error(NotSetResultTypeMessage + _modeObject.Name);
            return;
        }
        for (int level = 0; level < Levels; level++)
            texts[level] = ResultText(sign, AtLevel(values, level), type == MODE_RESULT_TYPE.CHANGE_COINS, _modeManager.MainSceneLanguageSystem.Numbers);
    }

    /// <summary>Sign, number and "%" as the language writes them; a profit coefficient (0.2) is shown as percent (20),
    /// worked out in single precision.</summary>
    private static string ResultText(string sign, float value, bool profitCoefficient, GameNumbers numbers)
    {
        float shown = profitCoefficient ? value * 100f : value;
        return sign + numbers.Percent(numbers.Shortest(shown));
    }
}
