using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Research;

/// <summary>
/// Owns the research tree of the running game: its sequences in tree order (sequence k at position k, the vaccine
/// chain first), loaded from their defaults or from the world record when the main scene starts, laid out in the
/// research window, saved at every save and stopped at the end of a game. It also keeps the research speed-up, the
/// sum of the completed laboratory research, which goes into the world record the moment it changes.
/// </summary>
public sealed class ResearchManager
{
    private readonly Scheduler _scheduler;
    private readonly MainSceneSession _session;
    private readonly CommonWorld _commonWorld;
    private readonly IPopUpWindowsManager _popUpWindowsManager;
    private readonly IShopPanel _shopPanel;
    private readonly ModeManager _modeManager;
    private readonly UnitsManager _unitsManager;
    private readonly ResearchTree _tree;
    private readonly IReadOnlyList<IReadOnlyList<ResearchSequence>> _researchesPoolObject;
    private readonly Dictionary<ResearchUnit, int> _storeUnitOfResearch = [];
    private readonly List<ResearchSequence> _researchsSequenceList = [];
    private float _percentOfIncreasingResearchSpeed;
    private bool _researchsStopped;

    /// <summary>Builds the tree's sequences and research and links each research to what it opens.</summary>
    public ResearchManager(Scheduler scheduler, MainSceneSession session, CommonWorld commonWorld, IPopUpWindowsManager popUpWindowsManager,
        IShopPanel shopPanel, ModeManager modeManager, UnitsManager unitsManager, ResearchTree tree)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(commonWorld);
        ArgumentNullException.ThrowIfNull(popUpWindowsManager);
        ArgumentNullException.ThrowIfNull(shopPanel);
        ArgumentNullException.ThrowIfNull(modeManager);
        ArgumentNullException.ThrowIfNull(unitsManager);
        ArgumentNullException.ThrowIfNull(tree);
        _scheduler = scheduler;
        _session = session;
        _commonWorld = commonWorld;
        _popUpWindowsManager = popUpWindowsManager;
        _shopPanel = shopPanel;
        _modeManager = modeManager;
        _unitsManager = unitsManager;
        _tree = tree;

        var units = new Dictionary<int, (ResearchUnit Unit, ResearchUnitDefinition Definition)>();
        var sequences = new Dictionary<int, ResearchSequence>();
        var groups = new List<IReadOnlyList<ResearchSequence>>();
        foreach (ResearchSectionDefinition section in tree.Sections)
        {
            var group = new List<ResearchSequence>();
            foreach (ResearchSequenceDefinition definition in section.Sequences)
            {
                var chain = new List<ResearchUnit>();
                foreach (ResearchUnitDefinition unitDefinition in definition.Units)
                {
                    var unit = new ResearchUnit(unitDefinition, this);
                    units.Add(unitDefinition.ResearchIndex, (unit, unitDefinition));
                    chain.Add(unit);
                }
                var sequence = new ResearchSequence(definition, this, chain);
                sequences.Add(definition.ResearchSequenceIndex, sequence);
                group.Add(sequence);
            }
            groups.Add(group);
        }
        _researchesPoolObject = groups;

        foreach ((ResearchUnit unit, ResearchUnitDefinition definition) in units.Values)
        {
            if (definition.BringAccessToResearchUnit1 is { } first)
                unit.bringAccessToResearchUnit1 = units[first].Unit;
            if (definition.BringAccessToResearchUnit2 is { } second)
                unit.bringAccessToResearchUnit2 = units[second].Unit;
            if (definition.BringAccessToResearchSequence is { } next)
                unit.BringAccesToResearchsSequence = sequences[next];
            if (definition.WillOpenedAtStoreUnit is { } kind)
                _storeUnitOfResearch.Add(unit, kind);
        }
    }

    /// <summary>A sequence has loaded at the start: the research window gives it the row at (section, position).</summary>
    public event Action<int, int, ResearchSequence>? ResearchSequenceLoaded;

    /// <summary>Every sequence has loaded at the start: the research window sorts its rows and closes.</summary>
    public event Action? ResearchSequencesLoaded;

    public Scheduler Scheduler => _scheduler;

    public ModeManager modeManager => _modeManager;

    public UnitsManager unitsManager => _unitsManager;

    /// <summary>The game clock and the world record.</summary>
    public MainSceneSession Session => _session;

    public CommonWorld CommonWorldProporties => _commonWorld;

    public IPopUpWindowsManager PopUpWindowsManagerProp => _popUpWindowsManager;

    public IShopPanel ShopPanelProporties => _shopPanel;

    public MainSceneLanguageSystem MainSceneLanguageSystemProporties => _session.LanguageSystem;

    /// <summary>The groups of the tree (the window's sections), each with its sequences in order.</summary>
    public IReadOnlyList<IReadOnlyList<ResearchSequence>> researchesPoolObject => _researchesPoolObject;

    /// <summary>Every sequence in tree order, filled at the start: entry k is sequence k.</summary>
    public IReadOnlyList<ResearchSequence> ResearchsSequenceList => _researchsSequenceList;

    /// <summary>Research speed-up in percent points.</summary>
    public float PercentOfIncreasingResearchSpeed { get => _percentOfIncreasingResearchSpeed; set => _percentOfIncreasingResearchSpeed = value; }

    /// <summary>The game has ended: from now on no research starts, counts down or completes.</summary>
    public bool ResearchsStopped => _researchsStopped;

    /// <summary>The configured tree the research was built from.</summary>
    public ResearchTree Tree => _tree;

    /// <summary>Start order step, after the units, mode and boosts managers.</summary>
    public void StartResearchManager() => LoadResearches();

    /// <summary>
    /// The speed-up (0 in a new game), then every sequence in tree order is listed, loads itself and gets its row in
    /// the research window, which then sorts its rows and closes. With the window closed nothing watches a running
    /// research, so each one that was restored running waits out its remainder in the background.
    /// </summary>
    public void LoadResearches()
    {
        if (_researchsSequenceList.Count > 0)
            throw new InvalidOperationException("The research tree is loaded once per run of the main scene");
        _percentOfIncreasingResearchSpeed = _session.DefaultGame ? 0 : _session.saveInformation.PercentOfIncreasingResearchSpeed;
        foreach ((ResearchUnit unit, int kind) in _storeUnitOfResearch)
            unit.WillOpenedAtStoreUnit = _unitsManager.GetUnitFromStaticUnitsPool(kind);
        for (int group = 0; group < _researchesPoolObject.Count; group++)
        {
            for (int position = 0; position < _researchesPoolObject[group].Count; position++)
            {
                ResearchSequence sequence = _researchesPoolObject[group][position];
                _researchsSequenceList.Add(sequence);
                sequence.LoadSequence();
                ResearchSequenceLoaded?.Invoke(group, position, sequence);
            }
        }
        ResearchSequencesLoaded?.Invoke();
        foreach (ResearchUnit unit in AllUnits())
        {
            if (unit.IsAtProgress)
                unit.StartCheckOffline();
        }
    }

    /// <summary>The world record's research part is replaced: one record per sequence, in order.</summary>
    public void SaveResearchSequences()
    {
        _session.saveInformation._researchsSequencesList.Clear();
        foreach (ResearchSequence sequence in _researchsSequenceList)
            sequence.SaveResearhs();
    }

    /// <summary>Every research of every sequence takes its time at the current speed.</summary>
    public void UpdateTotalResearchTimeAfterAccelerateResearching()
    {
        foreach (ResearchUnit unit in AllUnits())
            unit.UpdateCurrentResearchTimeSecAfterAccelerateResearches();
    }

    public void SavePercentOfIncreasingResearchSpeed() =>
        _session.saveInformation.PercentOfIncreasingResearchSpeed = _percentOfIncreasingResearchSpeed;

    public void IncreasePercentOfIncreasingResearchSpeed(float value)
    {
        _percentOfIncreasingResearchSpeed += value;
        SavePercentOfIncreasingResearchSpeed();
    }

    /// <summary>
    /// The end of the game: no running research completes in the background any more, and nothing starts again (the
    /// research window may still be opened from the top bar, onto research that stands still); the state stays.
    /// </summary>
    public void TotalStopReseachs()
    {
        _researchsStopped = true;
        foreach (ResearchUnit unit in AllUnits())
        {
            if (unit.IsAtProgress)
                unit.StopCheckOfflineProgressTime();
        }
    }

    private IEnumerable<ResearchUnit> AllUnits() => _researchsSequenceList.SelectMany(static s => s.ResearchUnitsList);
}
