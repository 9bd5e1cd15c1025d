using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Research;

/// <summary>
/// One research of the research tree. The player pays its price once to start it; it then counts down against the
/// game clock and completes: its kind's effect is applied, a notice is queued and the research it leads to opens.
/// While the research window shows its section, its tile checks the countdown (the online completion); otherwise the
/// research waits out its remaining seconds itself and completes in the background, and the switch to researched
/// follows the next time its section is shown. What a kind does is the pair of callbacks its kind binds when the
/// object comes into being (<see cref="VaccineResearchUnit"/>, <see cref="IPMResearchUnit"/>,
/// <see cref="ModesResearchUnit"/>, <see cref="ResearchingSpeedUpUnit"/>).
/// States by flags: locked (none), open (<see cref="IsNextOpenResearch"/>), in progress (<see cref="IsAtProgress"/>,
/// still open), completed in the background (in progress with <see cref="ItWasResearchedOffline"/>, nothing left),
/// researched (<see cref="IsResearched"/>).
/// </summary>
public sealed partial class ResearchUnit : IPopUpResearchUnit
{
    /// <summary>The kind's effect when the research completes.</summary>
    public delegate void ThenResearched();

    /// <summary>
    /// What the kind gives back when a game is restored with this research complete, for an effect that no save record
    /// keeps (the vaccine); the kinds whose effects are saved elsewhere give nothing.
    /// </summary>
    public delegate void ThenRestored();

    // Configured with the tree.
    private readonly int _researchIndex;
    private readonly int _researchIndexAtSequence;
    private readonly double _defaultResearchTimeSec;
    private readonly string _researchSprite;
    private readonly int _researchPrice;
    private readonly RESEARCH_TYPE _researchType;
    private readonly bool _isUseBooster;
    private readonly ResearchManager _researchManager;
    private readonly USING_EFFECT_TYPE _usingEffectType;
    private readonly string _effectImg;
    private readonly float _effectValue;
    private readonly ResearchKind _kind;
    private readonly int _boundToCommonResearchPanelIndex;
    private readonly ThenRestored _thenRestoredF;

    private string _name = "";
    private string _description = "";
    private string _researchPriceTxt = "";
    private StorageUnit? _willOpenedAtStoreUnit;
    private ResearchSequence? _bringAccesToResearchsSequence;
    private double _currenResearchTimeSec;
    private ResearchSequence? _researchSequence;
    private bool _isNextOpenResearch;
    private bool _isResearched;
    private bool _isAtProgress;
    private DateTime _lastUpdateTime = GameDate.Unset;
    private TimeSpan _deltaTimeAfterLastUpdate;
    private ThenResearched _thenResearchedF;
    private bool _itWasResearchedOffline;

    /// <summary>The research speed, in percent points, that <see cref="CurrentResearchTimeSec"/> was worked out at.</summary>
    private float _speedOfCurrentTime;

    public ResearchUnit(ResearchUnitDefinition definition, ResearchManager researchManager)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(researchManager);
        _researchIndex = definition.ResearchIndex;
        _researchIndexAtSequence = definition.ResearchIndexAtSequence;
        _defaultResearchTimeSec = definition.DefaultResearchTimeSec;
        _researchSprite = definition.Icon;
        _researchPrice = definition.ResearchPrice;
        _researchType = definition.ResearchType;
        _isUseBooster = definition.IsUseBooster;
        _usingEffectType = definition.UsingEffectType;
        _effectImg = definition.Icon;
        _effectValue = definition.EffectValue;
        _kind = definition.Kind;
        _boundToCommonResearchPanelIndex = definition.SectionIndex;
        _researchManager = researchManager;
        _currenResearchTimeSec = _defaultResearchTimeSec;
        (_thenResearchedF, _thenRestoredF) = _kind switch
        {
            ResearchKind.IPMResearchUnit => IPMResearchUnit.Bind(this),
            ResearchKind.ModesResearchUnit => ModesResearchUnit.Bind(this),
            ResearchKind.ResearchingSpeedUpUnit => ResearchingSpeedUpUnit.Bind(this),
            _ => VaccineResearchUnit.Bind(this),
        };
    }

    public int ResearchIndex => _researchIndex;

    public int ResearchIndexAtSequence => _researchIndexAtSequence;

    public string Name => _name;

    public string Description => _description;

    /// <summary>The id of the research's icon.</summary>
    public string ResearchSprite => _researchSprite;

    public int ResearchPrice => _researchPrice;

    public string ResearchPriceTxt => _researchPriceTxt;

    /// <summary>The full duration before any speed-up.</summary>
    public double DefaultResearchTimeSec => _defaultResearchTimeSec;

    /// <summary>The catalogue entry of the unit kind this research puts on sale, if it is one that does.</summary>
    public StorageUnit? WillOpenedAtStoreUnit { get => _willOpenedAtStoreUnit; set => _willOpenedAtStoreUnit = value; }

    /// <summary>First research opened when this one completes and is not the last of its sequence.</summary>
    public ResearchUnit? bringAccessToResearchUnit1 { get; set; }

    /// <summary>Second research opened in the same case; looked at only when the first is set.</summary>
    public ResearchUnit? bringAccessToResearchUnit2 { get; set; }

    /// <summary>Sequence opened when this one completes as the last of a sequence that is not on the vaccine chain.</summary>
    public ResearchSequence? BringAccesToResearchsSequence { get => _bringAccesToResearchsSequence; set => _bringAccesToResearchsSequence = value; }

    public RESEARCH_TYPE ResearchType => _researchType;

    public ResearchKind Kind => _kind;

    /// <summary>The section of the research window that holds this research's tile (0 vaccine, 1 protective means, 2 common, 3 measures).</summary>
    public int BoundToCommonResearchPanelIndex => _boundToCommonResearchPanelIndex;

    public bool IsUseBooster => _isUseBooster;

    public ResearchManager researchManager => _researchManager;

    /// <summary>Seconds still to run; the whole (sped-up) time while the research has not been started.</summary>
    public double CurrentResearchTimeSec => _currenResearchTimeSec;

    public bool IsResearched => _isResearched;

    public bool IsAtProgress => _isAtProgress;

    /// <summary>The research completed in the background; the switch to researched waits for its section to be shown.</summary>
    public bool ItWasResearchedOffline => _itWasResearchedOffline;

    public USING_EFFECT_TYPE UsingEffectType => _usingEffectType;

    public string EffectImg => _effectImg;

    /// <summary>Mode research: the mode's index. Speed-up research: the percent points it adds.</summary>
    public float EffectValue => _effectValue;

    /// <summary>The state, the time or the progress of the research changed.</summary>
    public event Action<ResearchUnit, ResearchUnitChange>? Changed;

    /// <summary>The sequence that holds this research; set when the sequence loads it.</summary>
    public ResearchSequence? researchSequence { get => _researchSequence; set => _researchSequence = value; }

    public bool IsNextOpenResearch { get => _isNextOpenResearch; set => _isNextOpenResearch = value; }

    public ThenResearched ThenResearchedF { get => _thenResearchedF; set => _thenResearchedF = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The game-clock instant up to which <see cref="CurrentResearchTimeSec"/> is counted; unset before the count begins.</summary>
    public DateTime LastUpdateTime => _lastUpdateTime;

    /// <summary>The interval the last check measured.</summary>
    public TimeSpan DeltaTimeAfterLastUpdate => _deltaTimeAfterLastUpdate;

    private ResearchSequence Sequence => _researchSequence
        ?? throw new InvalidOperationException($"{this} belongs to no sequence: it has not been loaded");

    private MainSceneLang Text => _researchManager.MainSceneLanguageSystemProporties.MainSceneText;

    /// <summary>New game: locked, not started, at the whole time, with its texts.</summary>
    public void DefaultResearch()
    {
        SetUnitDescription();
        _isNextOpenResearch = false;
        _isResearched = false;
        _isAtProgress = false;
        _itWasResearchedOffline = false;
        _lastUpdateTime = GameDate.Unset;
        SetWholeResearchTime();
        SetResearchPriceTxt();
    }

    /// <summary>
    /// Saved game: the state comes back from the record. A running research counts on from its saved remainder, from
    /// now, so the time the game was closed does not count; any other takes its whole time at the current speed.
    /// A research whose effect had been given gives back what no record keeps (the vaccine).
    /// </summary>
    public void LoadSavedResearch(ResearchUnitSave savedResearch)
    {
        ArgumentNullException.ThrowIfNull(savedResearch);
        SetUnitDescription();
        _isResearched = savedResearch._isResearched;
        _isNextOpenResearch = savedResearch._isNextOpenResearch;
        _isAtProgress = savedResearch._isAtProgress;
        _currenResearchTimeSec = savedResearch._currenResearchTimeSec;
        _itWasResearchedOffline = savedResearch._itWasResearchedOffline;
        if (_isAtProgress)
        {
            _lastUpdateTime = _researchManager.Session.CurrentTime();
            _speedOfCurrentTime = _researchManager.PercentOfIncreasingResearchSpeed;
        }
        else
        {
            _lastUpdateTime = GameDate.Unset;
            SetWholeResearchTime();
        }
        SetResearchPriceTxt();
        if (_isResearched || (_isAtProgress && _itWasResearchedOffline))
            _thenRestoredF();
    }

    /// <summary>
    /// Fills the record; a running research is recorded as it stands against the game clock (never completed here).
    /// The countdown itself is left as it is: a save in the middle of a second (the autosave comes at any moment)
    /// must not split that second into two noisy readings of the clock.
    /// </summary>
    public void SaveResearch(ResearchUnitSave savingResearch)
    {
        ArgumentNullException.ThrowIfNull(savingResearch);
        savingResearch._isNextOpenResearch = _isNextOpenResearch;
        savingResearch._isAtProgress = _isAtProgress;
        savingResearch._currenResearchTimeSec = _isAtProgress && !_itWasResearchedOffline ? RemainingNow() : _currenResearchTimeSec;
        savingResearch._isResearched = _isResearched;
        savingResearch._itWasResearchedOffline = _itWasResearchedOffline;
    }

    public override string ToString() => $"research {_researchIndex}";

    /// <summary>
    /// The name from the text table; the description by index group: the laboratory and the vaccine, protective
    /// means, medicine, and from the first mode research on the description of the mode at the effect value.
    /// </summary>
    private void SetUnitDescription()
    {
        MainSceneLang text = Text;
        _name = text.researchUnitsName[_researchIndex];
        _description = _researchIndex switch
        {
            <= ContentCounts.LastOfFirstDescriptionGroup => text.researchUnitsDescription[0],
            <= ContentCounts.LastOfSecondDescriptionGroup => text.researchUnitsDescription[1],
            <= ContentCounts.LastOfThirdDescriptionGroup => text.researchUnitsDescription[2],
            _ => _researchManager.modeManager.modesDynamicList[(int)_effectValue].Description,
        };
    }

    private void SetResearchPriceTxt() => _researchPriceTxt = ShortPriceText.Format(_researchPrice, Text, _researchManager.MainSceneLanguageSystemProporties.Numbers);

    /// <summary>The whole time of a research not started, at the current research speed.</summary>
    private void SetWholeResearchTime()
    {
        _speedOfCurrentTime = _researchManager.PercentOfIncreasingResearchSpeed;
        _currenResearchTimeSec = ResearchSpeed.ResearchTime(_defaultResearchTimeSec, _speedOfCurrentTime);
    }
}
