using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// Owns the sectors of the world map and runs the epidemic over time (the schedule is in
/// <c>SectorsManager.Schedule.cs</c>). It keeps the world totals that the status check and the world summary read,
/// and hands out the tuning record every sector reads.
/// </summary>
public sealed partial class SectorsManager
{
    private readonly Scheduler _scheduler;
    private readonly IRandomSource _random;
    private readonly ILog _log;
    private readonly MainSceneSession _session;
    private readonly CommonWorld _commonWorld;
    private readonly List<Sector> _sectorsObject = [];
    private readonly IReadOnlyList<GameDifficultyParametrs> _gameDifficultyObjects;
    private List<Sector> _sectorsList = [];
    private GameDifficultyParametrs _gameDifficultyParametrs;

    private readonly SimulationTuning _tuning;
    private readonly double _totalAlivePopoulationAmountAtStart;

    private double _healthyPopulationAmount;
    private double _infectedPopulationAmount;
    private double _deadPopulationAmount;
    private double _recoveredPopulationAmount;
    private float _currentTotalHealthyAndRecoveredPopulationPercent;
    private int _stageOfUpdatePopulationAmount = 1;
    private DateTime _startNewDayTime = DateTime.MinValue;
    private DateTime _stopedDayTime = DateTime.MinValue;
    private float _periodicUpdateDayTime;
    private int _infectionStage = 1;
    private bool _allSectorsInfected;
    private bool _allSectorsInfectedMax;
    private bool _allSectorsOff;

    public SectorsManager(
        Scheduler scheduler,
        IRandomSource random,
        ILog log,
        MainSceneSession session,
        CommonWorld commonWorld,
        GameContent content,
        ISectorPanel sectorPanel,
        IModeManager modeManager,
        IPopUpWindowsManager popUpWindowsManager,
        Func<Sector, ISectorStorage> sectorStorageOf)
    {
        this.modeManager = modeManager ?? throw new ArgumentNullException(nameof(modeManager));
        PopUpWindowsManagerProp = popUpWindowsManager ?? throw new ArgumentNullException(nameof(popUpWindowsManager));
        ArgumentNullException.ThrowIfNull(content);
        this.sectorPanel = sectorPanel ?? throw new ArgumentNullException(nameof(sectorPanel));
        _scheduler = scheduler;
        _random = random;
        _log = log;
        _session = session;
        _commonWorld = commonWorld;
        _tuning = content.Simulation;
        _totalAlivePopoulationAmountAtStart = content.TotalAlivePopulationAmountAtStart;
        _gameDifficultyObjects = [.. content.Difficulties.Select(d => new GameDifficultyParametrs(d, random))];
        _gameDifficultyParametrs = _gameDifficultyObjects[0];
        foreach (SectorDefinition sector in content.Sectors)
            _sectorsObject.Add(new Sector(this, sector, sectorStorageOf));
    }

    /// <summary>The sector objects in the order of their index (sector i is entry i).</summary>
    public IReadOnlyList<Sector> SectorsObject => _sectorsObject;

    /// <summary>The sectors in play, rebuilt at every start.</summary>
    public IReadOnlyList<Sector> SectorsList => _sectorsList;

    public GameDifficultyParametrs GameDifficultyParametrs => _gameDifficultyParametrs;

    public IReadOnlyList<GameDifficultyParametrs> GameDifficultyObjects => _gameDifficultyObjects;

    public Scheduler Scheduler => _scheduler;

    /// <summary>
    /// The configured values every sector and the schedule read: the day, the coefficient lines, the substitute
    /// counts, the reduction and recovery maxima, the earnings and the map signalling.
    /// </summary>
    public SimulationTuning Tuning => _tuning;

    public double HealthyPopulationAmount => _healthyPopulationAmount;

    public double InfectedPopulationAmount => _infectedPopulationAmount;

    public double DeadPopulationAmount => _deadPopulationAmount;

    public double RecoveredPopulationAmount => _recoveredPopulationAmount;

    public double TotalAlivePopoulationAmountAtStart => _totalAlivePopoulationAmountAtStart;

    public float CurrentTotalHealthyAndRecoveredPopulationPercent => _currentTotalHealthyAndRecoveredPopulationPercent;

    public int StageOfUpdatePopulationAmount => _stageOfUpdatePopulationAmount;

    public DateTime StartNewDayTime => _startNewDayTime;

    public DateTime StopedDayTime => _stopedDayTime;

    public float PeriodicUpdateDayTime => _periodicUpdateDayTime;

    public int InfectionStage => _infectionStage;

    public bool AllSectorsInfected => _allSectorsInfected;

    public bool AllSectorsInfectedMax => _allSectorsInfectedMax;

    public bool AllSectorsOff => _allSectorsOff;


    public CommonWorld CommonWorldRef => _commonWorld;

    public ISectorPanel sectorPanel { get; }

    public IModeManager modeManager { get; }

    public IPopUpWindowsManager PopUpWindowsManagerProp { get; }

    /// <summary>The world totals have been summed again: the world summary redraws itself while it is shown.</summary>
    public event Action? PopulationAmountUpdated;

    public MainSceneLanguageSystem MainSceneLanguageSystemProporties => _session.LanguageSystem;

    /// <summary>A new day's world totals are counted: the game manager checks the game status here.</summary>
    public event Action? WorldTotalsCountedAtNewDay;

    /// <summary>
    /// Start order step: stops whatever the manager had scheduled, chooses the difficulty parameters, then sets the
    /// sectors up for a new game or restores them and the schedule from the world record.
    /// </summary>
    public void StartSectorsManager()
    {
        _scheduler.StopAllRoutines(this);
        _scheduler.CancelInvoke(this);
        _sectorsList = [];
        _gameDifficultyParametrs = _gameDifficultyObjects[(int)_session.GameDifficulty];

        if (_session.DefaultGame)
        {
            foreach (Sector sector in _sectorsObject)
            {
                _sectorsList.Add(sector);
                sector.DefaultSector();
            }
            UpdatePopulationAmount();
            // The infection and population routines only start with the first outbreak.
            if (!_session.saveLng._startGameStudy)
                StartDayCounter();
            return;
        }

        var record = _session.saveInformation;
        LoadSectorsManagerRecord(record._sectorsManagerSaved);
        for (int i = 0; i < _sectorsObject.Count; i++)
        {
            Sector sector = _sectorsObject[i];
            _sectorsList.Add(sector);
            if (i >= record._sectorsList.Count)
                throw new InvalidDataException(
                    $"The saved world holds {record._sectorsList.Count} sectors; sector {i} has no entry");
            LoadSectorRecord(sector, record._sectorsList[i]);
        }
        LoadInfectionStage();
        LoadStageOfUpdatePopulationAmount();
        UpdatePopulationAmount();
        StartDayCounter();
    }

    /// <summary>
    /// Recomputes the world totals from the sectors, rounded to whole people. A sector whose infected count is exactly
    /// 1 has no infection left and adds nobody to the infected. The dead are the balancing figure: whatever the
    /// healthy, infected and recovered leave of the starting population (negative if they exceed it).
    /// </summary>
    public void UpdatePopulationAmount()
    {
        double healthy = 0, infected = 0, dead = 0, recovered = 0;
        foreach (Sector sector in _sectorsList)
        {
            healthy += sector.HealthyPopulationAmount;
            dead += sector.DeadPopulationAmount;
            recovered += sector.RecoveredPopulationAmount;
            if (sector.InfectedPopulationAmount > 1)
                infected += sector.InfectedPopulationAmount;
        }
        _healthyPopulationAmount = Math.Round(healthy, MidpointRounding.ToEven);
        _infectedPopulationAmount = Math.Round(infected, MidpointRounding.ToEven);
        _deadPopulationAmount = Math.Round(dead, MidpointRounding.ToEven);
        _recoveredPopulationAmount = Math.Round(recovered, MidpointRounding.ToEven);

        double alive = _recoveredPopulationAmount + _healthyPopulationAmount + _infectedPopulationAmount;
        if (alive + _deadPopulationAmount != _totalAlivePopoulationAmountAtStart)
            _deadPopulationAmount = _totalAlivePopoulationAmountAtStart - alive;

        _currentTotalHealthyAndRecoveredPopulationPercent =
            (float)((_recoveredPopulationAmount + _healthyPopulationAmount) * 100 / _totalAlivePopoulationAmountAtStart);

        PopulationAmountUpdated?.Invoke();
    }

    /// <summary>The alive share holds: healthy plus recovered are at least the difficulty's percent (equal counts).</summary>
    public bool GetSavePopulationStatus() =>
        _currentTotalHealthyAndRecoveredPopulationPercent >= _gameDifficultyParametrs.PercentOfSavedWorldPopulation;

    public double GetHealthyAndRecoveredPopulationAmount() => _healthyPopulationAmount + _recoveredPopulationAmount;
}
