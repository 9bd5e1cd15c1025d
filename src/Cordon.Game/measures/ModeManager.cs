using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Measures;

/// <summary>
/// Owns every mode of the running game. It keeps one ready copy of each kind (the pool copy, entry i for kind i),
/// which the sector panel shows for every kind a sector does not run; switching one on hands that very copy to the
/// sector and puts a fresh duplicate in its place. It also keeps each kind's available level (raised by research),
/// the limit of modes per sector and the four colours of the mode rows.
/// </summary>
public sealed class ModeManager : IModeManager
{
    private readonly Scheduler _scheduler;
    private readonly ILog _log;
    private readonly MainSceneSession _session;
    private readonly int _canAcceptModeAtSectorAtOneMoment;
    private readonly List<Mode> _configuredModes = [];
    private List<Mode> _modesDynamicList = [];
    private Color _diactiveModeColor;
    private Color _activeModeColor;
    private Color _acceptingModeColor;
    private Color _cancelingModeColor;

    /// <summary>Raised when a mode has finished switching on (true) or off (false) in its sector; not for an improvement.</summary>
    public event Action<Mode, bool>? ModeSwitched;

    /// <summary>Called by a mode whose switching on or off has completed.</summary>
    internal void AnnounceSwitched(Mode mode, bool on) => ModeSwitched?.Invoke(mode, on);

    public ModeManager(Scheduler scheduler, ILog log, MainSceneSession session, ModeCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(catalogue);
        _scheduler = scheduler;
        _log = log;
        _session = session;
        _canAcceptModeAtSectorAtOneMoment = catalogue.CanAcceptModeAtSectorAtOneMoment;
        _diactiveModeColor = catalogue.DiactiveModeColor;
        _activeModeColor = catalogue.ActiveModeColor;
        _acceptingModeColor = catalogue.AcceptingModeColor;
        _cancelingModeColor = catalogue.CancelingModeColor;
        foreach (ModeDefinition definition in catalogue.Modes)
        {
            var mode = new Mode(definition, this);
            modesDynamicPool.Add(mode.ModeObject);
            _configuredModes.Add(mode);
        }
    }

    /// <summary>Holds the pool copies (and the configured mode objects until they are handed out).</summary>
    public Node modesDynamicPool { get; } = new("ModesDynamicPool");

    /// <summary>Entry i: the pool copy of mode kind i.</summary>
    public List<Mode> modesDynamicList { get => _modesDynamicList; set => _modesDynamicList = value ?? throw new ArgumentNullException(nameof(value)); }

    IReadOnlyList<IMode> IModeManager.modesDynamicList => _modesDynamicList;

    /// <summary>A sector that runs this many modes (being switched on, on, improving or being switched off) takes no more.</summary>
    public int CanAcceptModeAtSectorAtOneMoment => _canAcceptModeAtSectorAtOneMoment;

    public Color DiactiveModeColor { get => _diactiveModeColor; set => _diactiveModeColor = value; }

    public Color ActiveModeColor { get => _activeModeColor; set => _activeModeColor = value; }

    public Color AcceptingModeColor { get => _acceptingModeColor; set => _acceptingModeColor = value; }

    public Color CancelingModeColor { get => _cancelingModeColor; set => _cancelingModeColor = value; }

    /// <summary>The scheduler the modes' background completions wait on.</summary>
    public Scheduler Scheduler => _scheduler;

    public ILog Log => _log;

    /// <summary>The game clock and the world record.</summary>
    public MainSceneSession Session => _session;

    public MainSceneLanguageSystem MainSceneLanguageSystem => _session.LanguageSystem;


    /// <summary>
    /// Start order step, before the sectors are loaded: the configured objects become the first pool copies, every
    /// kind at level 0 in a new game, at its saved available level otherwise.
    /// </summary>
    public void StartModeManager()
    {
        if (_session.DefaultGame)
            DefaultModes();
        else
            LoadFromSaveInfo();
    }

    /// <summary>Puts a fresh copy of <paramref name="copyMode"/>'s kind in the pool; the caller hands <paramref name="copyMode"/> to its sector.</summary>
    public void CreateNewModeAtPool(Mode copyMode)
    {
        ArgumentNullException.ThrowIfNull(copyMode);
        MakeFreshCopy(copyMode);
    }

    /// <summary>Hands the pool copy of kind <paramref name="modeIndex"/> to <paramref name="futureSector"/> (a saved mode being restored).</summary>
    public void GetModeAtSectoPool(int modeIndex, Sector futureSector)
    {
        ArgumentNullException.ThrowIfNull(futureSector);
        Mode former = _modesDynamicList[modeIndex];
        MakeFreshCopy(former);
        futureSector.AddMode(former);
    }

    /// <summary>
    /// Research opens the next level of kind <paramref name="modeIndex"/>, if the kind has one. Copies already in
    /// sectors keep their level; their rows offer the improvement.
    /// </summary>
    public void IncreaseModeLevel(int modeIndex)
    {
        Mode pool = _modesDynamicList[modeIndex];
        int next = pool.AvailableLevel + 1;
        if (pool.MaxLevel < next)
            return;
        pool.AvailableLevel = next;
        SaveAvailableModeLevel(modeIndex, next);
    }

    /// <summary>Available levels go into the world record the moment they change.</summary>
    public void SaveAvailableModeLevel(int modeIndex, int availableLevel) =>
        _session.saveInformation.CurrentAvailableModeLevel[modeIndex] = availableLevel;

    /// <summary>New game: every kind saved at level 0, the configured objects become the pool copies.</summary>
    private void DefaultModes()
    {
        List<int> saved = _session.saveInformation.CurrentAvailableModeLevel;
        foreach (Mode _ in _configuredModes)
            saved.Add(0);
        var pool = new Mode[_configuredModes.Count];
        foreach (Mode mode in _configuredModes)
        {
            saved[mode.ModeIndex] = 0;
            mode.LoadModeForPool();
            pool[mode.ModeIndex] = mode;
        }
        _modesDynamicList = [.. pool];
    }

    /// <summary>Saved game: each configured object takes its kind's saved available level and becomes the pool copy.</summary>
    private void LoadFromSaveInfo()
    {
        var pool = new Mode[_configuredModes.Count];
        foreach (Mode mode in _configuredModes)
        {
            mode.AvailableLevel = LoadAvailableModeLevel(mode.ModeIndex);
            mode.LoadModeForPool();
            pool[mode.ModeIndex] = mode;
        }
        _modesDynamicList = [.. pool];
    }

    private int LoadAvailableModeLevel(int modeIndex)
    {
        List<int> saved = _session.saveInformation.CurrentAvailableModeLevel;
        if (modeIndex >= saved.Count)
            throw new InvalidDataException($"The saved world holds available levels for {saved.Count} mode kinds; mode {modeIndex} has none");
        return saved[modeIndex];
    }

    /// <summary>
    /// The pool's replacement copy: a duplicate of <paramref name="source"/> in the pool container, off, at level 0,
    /// with the source's available level, as entry <see cref="Mode.ModeIndex"/> of the pool list.
    /// </summary>
    private void MakeFreshCopy(Mode source)
    {
        Mode fresh = source.Duplicate();
        modesDynamicPool.Add(fresh.ModeObject);
        fresh.modeManager = this;
        fresh.LoadModeForPool();
        fresh.CurrentLevel = 0;
        fresh.AvailableLevel = source.AvailableLevel;
        _modesDynamicList[fresh.ModeIndex] = fresh;
    }
}
