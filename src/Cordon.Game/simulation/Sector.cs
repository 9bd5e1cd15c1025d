using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// One region of the world map: its people (healthy, infected, dead, recovered), the two coefficients that
/// scale infection and recovery, and what an infection step and a population step do to them. The risk,
/// recovery and profit rules live in <c>Sector.Risk.cs</c>; the sectors manager decides when steps happen.
/// Populations are fractional counts of people and are never rounded inside a sector.
/// </summary>
public sealed partial class Sector
{
    /// <summary>Dead share, in percent of the starting population, at which notice c + 2 is raised (c notices so far).</summary>
    private static readonly float[] DeadShareNoticeThresholds = [5, 10, 15, 30, 50, 70, 90, 100];

    private readonly SectorsManager _sectorsManager;
    private readonly int _sectorIndex;
    private readonly double _healthyPopulationAmountAtStart;
    private readonly List<int> _neighborSectrorsIndex;
    private readonly List<IMode> _modes = [];

    private string _sectorName = "";
    private bool _isOpenAtSectorPanel;
    private double _healthyPopulationAmount;
    private double _infectedPopulationAmount;
    private double _deadPopulationAmount;
    private double _recoveredPopulationAmount;
    private int _deadPopulationPercentMessageCount;
    private double _basicalInfectedPopulationCoefficient;
    private double _basicalHealthyPopulationCoefficient;
    private double _infectedPopulationForOneStepAmount;
    private double _infectedPopulationForOneStepAmountWithCoefficient;
    private double _recoveredPopulationForOneStepAmount;
    private double _deadPopulationForOneStepAmount;
    private bool _sectorIsOff;
    private int _totalActiveModesCounter;
    private float _infectedAndVictimPopoulationIndicator;

    /// <param name="storageOf">Makes the sector's unit storage.</param>
    public Sector(SectorsManager sectorsManager, SectorDefinition scene, Func<Sector, ISectorStorage> storageOf)
    {
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(storageOf);
        _sectorsManager = sectorsManager;
        _sectorIndex = scene.SectorIndex;
        _healthyPopulationAmountAtStart = scene.PopulationAtStart;
        _healthyPopulationAmount = scene.HealthyPopulation;
        _infectedPopulationAmount = scene.InfectedPopulation;
        _deadPopulationAmount = scene.DeadPopulation;
        _recoveredPopulationAmount = scene.RecoveredPopulation;
        _absoluteInfectionRisk = scene.AbsoluteInfectionRisk;
        _populationInfectionRisk = scene.PopulationInfectionRisk;
        _populationRecoveryDegree = scene.PopulationRecoveryDegree;
        _neighborSectrorsIndex = [.. scene.Neighbours];
        modesPool = new Node($"Modes{_sectorIndex}");
        sectorStorageObject = new Node($"Storage{_sectorIndex}");
        sectorStorage = storageOf(this);
    }

    public int SectorIndex => _sectorIndex;

    public string SectorName => _sectorName;

    public bool IsOpenAtSectorPanel => _isOpenAtSectorPanel;

    /// <summary>
    /// Raised after every operation that changes a value the sector's views show, whoever calls it, with what changed.
    /// A view subscribes while it shows the sector and unsubscribes when it stops.
    /// </summary>
    public event Action<Sector, SectorChange>? Changed;

    public double HealthyPopulationAmount { get => _healthyPopulationAmount; private set => Set(ref _healthyPopulationAmount, value, SectorChange.Healthy); }

    public double HealthyPopulationAmountAtStart => _healthyPopulationAmountAtStart;

    public double InfectedPopulationAmount { get => _infectedPopulationAmount; private set => Set(ref _infectedPopulationAmount, value, SectorChange.Infected); }

    public double DeadPopulationAmount => _deadPopulationAmount;

    public double RecoveredPopulationAmount { get => _recoveredPopulationAmount; private set => Set(ref _recoveredPopulationAmount, value, SectorChange.Recovered); }

    public int DeadPopulationPercentMessageCount => _deadPopulationPercentMessageCount;

    public double BasicalInfectedPopulationCoefficient => _basicalInfectedPopulationCoefficient;

    public double BasicalHealthyPopulationCoefficient => _basicalHealthyPopulationCoefficient;

    public double InfectedPopulationForOneStepAmount => _infectedPopulationForOneStepAmount;

    public double InfectedPopulationForOneStepAmountWithCoefficient => _infectedPopulationForOneStepAmountWithCoefficient;

    public double RecoveredPopulationForOneStepAmount => _recoveredPopulationForOneStepAmount;

    public double DeadPopulationForOneStepAmount => _deadPopulationForOneStepAmount;

    public IReadOnlyList<int> NeighborSectorIndex => _neighborSectrorsIndex;

    public bool SectorIsOff { get => _sectorIsOff; private set => Set(ref _sectorIsOff, value, SectorChange.SwitchedOff); }

    public int TotalActiveModesCounter { get => _totalActiveModesCounter; private set => Set(ref _totalActiveModesCounter, value, SectorChange.ActiveModes); }

    public float InfectedAndVictimPopoulationIndicator => _infectedAndVictimPopoulationIndicator;

    /// <summary>The measures placed in the sector, in placement order.</summary>
    public IReadOnlyList<IMode> modes => _modes;

    /// <summary>Parent object of the sector's mode objects.</summary>
    public Node modesPool { get; }

    /// <summary>The sector's unit storage.</summary>
    public ISectorStorage sectorStorage { get; }

    /// <summary>Parent object under which the storage places the sector's unit objects.</summary>
    public Node sectorStorageObject { get; }

    public SectorsManager SectorsManagerRef => _sectorsManager;

    /// <summary>The values every sector shares: coefficient lines, substitute counts, maxima and earnings.</summary>
    private SimulationTuning Tuning => _sectorsManager.Tuning;

    /// <summary>Tells the sector's views that <paramref name="what"/> changed.</summary>
    private void Raise(SectorChange what) => Changed?.Invoke(this, what);

    private void Set<T>(ref T field, T value, SectorChange what)
    {
        field = value;
        Raise(what);
    }

    /// <summary>The sector's storage took in a supply kind it did not hold: its count of kinds changed.</summary>
    public void UnitKindAdded() => Raise(SectorChange.UnitKinds);

    /// <summary>A unit left the sector's storage: its count of kinds changed, and so did the units it holds.</summary>
    public void UnitKindRemoved() => Raise(SectorChange.UnitKinds | SectorChange.UnitLeft);

    /// <summary>Sets the sector up for a new game from its scene values.</summary>
    public void DefaultSector()
    {
        _sectorName = _sectorsManager.MainSceneLanguageSystemProporties.MainSceneText.sectorsName[_sectorIndex];
        _counterOfPopulationProtectedAboveInfectionRisk = 0;
        _counterOfPopulationRecoveredAboveNeed = 0;
        _totalActiveModesCounter = 0;
        DefinitionDefaultCashProfitForStep();
        sectorStorage.DefaultStorage(this);
        DefinitionBasicalInfectedPopulationCoefficient();
        DefinitionBasicalHealthyPopulationCoefficient();
        SectorIsOff = false;
        UpdateInfectedPopulationRedIndicator();
        UpdateInfectionRiskIndicator();
    }

    /// <summary>Completes a restored sector once the manager has copied its saved members in.</summary>
    public void LoadSector()
    {
        _sectorName = _sectorsManager.MainSceneLanguageSystemProporties.MainSceneText.sectorsName[_sectorIndex];
        sectorStorage.LoadStorage(this);
        DefinitionCashProfitForStep();
        UpdateInfectedPopulationRedIndicator();
        UpdateInfectionRiskIndicator();
    }

    /// <summary>
    /// The basic infected coefficient: a straight line through (max healthy bound, min coefficient) and
    /// (min healthy bound, max coefficient), extrapolated beyond them. The slope is worked out in single precision.
    /// </summary>
    private void DefinitionBasicalInfectedPopulationCoefficient() =>
        _basicalInfectedPopulationCoefficient = Tuning.InfectedCoefficientLine.Evaluate(_healthyPopulationAmount);

    /// <summary>The basic healthy coefficient: the same kind of line over the sector's starting infected count.</summary>
    private void DefinitionBasicalHealthyPopulationCoefficient() =>
        _basicalHealthyPopulationCoefficient = Tuning.HealthyCoefficientLine.Evaluate(_infectedPopulationAmount);

    /// <summary>Healthy people, or the manager's substitute count once nobody healthy is left.</summary>
    private double HealthyBase => _healthyPopulationAmount > 0 ? _healthyPopulationAmount : Tuning.BasicalHealthyPopulation;

    /// <summary>Infected people, or the manager's substitute count when nobody is infected.</summary>
    private double InfectedBase => _infectedPopulationAmount > 0 ? _infectedPopulationAmount : Tuning.BasicalInfectedPopulation;

    /// <summary>Works out how many people one infection step infects, with and without the /100 of the coefficient.</summary>
    private void DefinitionInfectedPopulationAmountForOneStep()
    {
        if (_populationInfectionRisk > 0)
        {
            double share = _populationInfectionRisk / 100f;
            double hb = HealthyBase;
            _infectedPopulationForOneStepAmountWithCoefficient = hb * share * (_basicalInfectedPopulationCoefficient / 100);
            _infectedPopulationForOneStepAmount = hb * share * _basicalInfectedPopulationCoefficient;
        }
        else
        {
            _infectedPopulationForOneStepAmountWithCoefficient = 0;
            _infectedPopulationForOneStepAmount = 0;
        }
    }

    /// <summary>
    /// One infection step: healthy people become infected at the applied risk. The infected count is not
    /// limited by the healthy count: a sector with nobody healthy left still infects from the substitute count.
    /// </summary>
    public void IncreaseInfectedPopulationAfterOneStep()
    {
        DefinitionInfectedPopulationAmountForOneStep();
        double step = _infectedPopulationForOneStepAmountWithCoefficient;
        InfectedPopulationAmount = _infectedPopulationAmount + step;
        HealthyPopulationAmount = Math.Max(0, _healthyPopulationAmount - step);
    }

    /// <summary>People who can recover in one population step: never more than are infected.</summary>
    public void DefinitionRecoveredPopulationAmountForOneStep()
    {
        if (_populationRecoveryDegree <= 0)
        {
            _recoveredPopulationForOneStepAmount = 0;
            return;
        }
        double amount = InfectedBase * (_populationRecoveryDegree / 100f) * (_basicalHealthyPopulationCoefficient / 100);
        _recoveredPopulationForOneStepAmount = Math.Min(amount, _infectedPopulationAmount);
    }

    /// <summary>People who can die in one population step; a full recovery degree saves everyone.</summary>
    public void DefinitionDeadPopulationAmountForOneStep()
    {
        _deadPopulationForOneStepAmount = _populationRecoveryDegree >= 100
            ? 0
            : (100.0 - _populationRecoveryDegree) / 100 * InfectedBase * (_basicalHealthyPopulationCoefficient / 100);
    }

    /// <summary>
    /// One population step: optionally an infection step first, then a share of the per-step recovered and dead
    /// amounts leaves the infected. A sector whose infected count is exactly 1 has no infection left and moves nobody,
    /// but it still redraws its overlay and earns its coins.
    /// </summary>
    public void UpdatePopulationAfterInfectionAmount(bool chekInfectedPopulation)
    {
        if (chekInfectedPopulation)
            IncreaseInfectedPopulationAfterOneStep();

        if (_infectedPopulationAmount != 1)
        {
            DefinitionRecoveredPopulationAmountForOneStep();
            DefinitionDeadPopulationAmountForOneStep();
            double percent = Tuning.PercentOfInfectedResolvedPerStep;
            double recovered = _recoveredPopulationForOneStepAmount * percent / 100;
            double dead = _deadPopulationForOneStepAmount * percent / 100;
            DecreaseInfectedPopulationAmount(recovered + dead);
            IncreaseDeadPopulationAmount(dead);
            IncreaseRecoveredPopulationAmount(recovered);
        }

        UpdateInfectedPopulationRedIndicator();
        IncreaseTotalCashProfitAfterOneStep();
    }

    /// <summary>
    /// Takes people off the infected. Once fewer than one is left the infection is over: the count is set to
    /// exactly 1, and a sector with nobody healthy left is switched off.
    /// </summary>
    private void DecreaseInfectedPopulationAmount(double value)
    {
        _infectedPopulationAmount -= value;
        if (_infectedPopulationAmount < 1)
        {
            if (_healthyPopulationAmount == 0)
                SectorIsOff = true;
            _infectedPopulationAmount = 1;
        }
        Raise(SectorChange.Infected);
    }

    /// <summary>
    /// Adds dead people and raises at most one dead-share notice per call: when the share jumps over several
    /// thresholds at once, the missing notices follow one per later call.
    /// </summary>
    private void IncreaseDeadPopulationAmount(double value)
    {
        _deadPopulationAmount += value;
        float deadShare = (float)(_deadPopulationAmount * 100 / _healthyPopulationAmountAtStart);
        int count = _deadPopulationPercentMessageCount;
        if (count < DeadShareNoticeThresholds.Length && deadShare >= DeadShareNoticeThresholds[count])
        {
            _sectorsManager.PopUpWindowsManagerProp.AddMesageAtSectorsStartInfectionRegistr(this, count + 2);
            _deadPopulationPercentMessageCount = count + 1;
        }
        Raise(SectorChange.Dead);
    }

    public void IncreaseRecoveredPopulationAmount(double value) => RecoveredPopulationAmount = _recoveredPopulationAmount + value;

    /// <summary>Infected plus dead against the starting population (1 = everyone), without filling the overlay.</summary>
    public void DefinitionInfectedAndVictimPopulationAmount() =>
        _infectedAndVictimPopoulationIndicator =
            (float)((_infectedPopulationAmount + _deadPopulationAmount) / _healthyPopulationAmountAtStart);

    /// <summary>Recomputes the damage indicator and announces it, so the red overlay fills with it.</summary>
    public void UpdateInfectedPopulationRedIndicator()
    {
        DefinitionInfectedAndVictimPopulationAmount();
        Raise(SectorChange.Damage);
    }

    /// <summary>The sector becomes the epicentre of an outbreak: risk, a first infection step, the alarm and a notice.</summary>
    public void SectorOfInfectionEpicenter()
    {
        GameDifficultyParametrs difficulty = _sectorsManager.GameDifficultyParametrs;
        IncreaseAbsoluteInfectionRisk(difficulty.GetPrimaryInfectionRiskAtEpicenterSector());
        IncreaseInfectedPopulationAfterOneStep();
        UpdateInfectedPopulationRedIndicator();
        Raise(SectorChange.Outbreak);
        _sectorsManager.PopUpWindowsManagerProp.AddMesageAtSectorsStartInfectionRegistr(this, 1);
    }

    /// <summary>The sector is infected as a neighbour of an epicentre; it raises no notice and no alarm.</summary>
    public void SectorOfInfectionNeighbor(bool chekInfectedPopulationAtNeighbor)
    {
        IncreaseAbsoluteInfectionRisk(_sectorsManager.GameDifficultyParametrs.GetPrimaryInfectionRiskAtNeighborSector());
        if (chekInfectedPopulationAtNeighbor)
            IncreaseInfectedPopulationAfterOneStep();
        UpdateInfectedPopulationRedIndicator();
    }

    /// <summary>Healthy plus infected, rounded to whole people (halves to even): the people units are sized for.</summary>
    public double GetTotalAlivePopulationAmountForHimNeedUnits() =>
        Math.Round(_healthyPopulationAmount + _infectedPopulationAmount, MidpointRounding.ToEven);

    /// <summary>Infected rounded to whole people; a sector whose rounded count is 1 or less counts as uninfected.</summary>
    public double GetTotalInfectedPopulation()
    {
        double infected = Math.Round(_infectedPopulationAmount, MidpointRounding.ToEven);
        return infected > 1 ? infected : 0;
    }

    /// <summary>(infected + dead) / starting population, as a fraction (1 = all of it).</summary>
    public double GetInfectedAndDiedPopulationPercentFromHealthyAtStart() =>
        (_infectedPopulationAmount + _deadPopulationAmount) / _healthyPopulationAmountAtStart;

    public double GetHealthyAndRecoveredPopulationAmount() => _healthyPopulationAmount + _recoveredPopulationAmount;

    /// <summary>Shows the sector in the sector panel.</summary>
    public void OpenSector()
    {
        _sectorsManager.sectorPanel.OpenPanel(this);
        _isOpenAtSectorPanel = true;
    }

    public void CloseSector() => _isOpenAtSectorPanel = false;

    /// <summary>Places a measure in the sector.</summary>
    public void AddMode(IMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        modesPool.Add(mode.ModeObject);
        _modes.Add(mode);
        mode.SectorThereActivMode = this;
    }

    /// <summary>A measure's activation was confirmed: it counts against the sector's limit from now on.</summary>
    public void IncreaseTotalActiveModesCounter() => TotalActiveModesCounter = _totalActiveModesCounter + 1;

    /// <summary>A measure's cancellation completed: its place in the sector is free again.</summary>
    public void DecreaseTotalActiveModesCounter() => TotalActiveModesCounter = _totalActiveModesCounter - 1;

    /// <summary>Takes a measure out of the sector; its object is destroyed, and with it its timers.</summary>
    public void RemoveMode(IMode mode)
    {
        ArgumentNullException.ThrowIfNull(mode);
        _modes.Remove(mode);
        mode.ModeObject.Parent?.Remove(mode.ModeObject);
        _sectorsManager.Scheduler.StopAllRoutines(mode);
        _sectorsManager.Scheduler.CancelInvoke(mode);
    }

    /// <summary>Stops the sector's pending timers for good: running measures and the units' active time.</summary>
    public void TotalStopSectorProcess()
    {
        foreach (IMode mode in _modes)
            if (mode.IsAtProgressing)
                _sectorsManager.Scheduler.CancelInvoke(mode);
        foreach (IStorageUnit unit in sectorStorage.Units)
            unit.StopCheckOfflineActiveTime();
    }

    public void DiactivateSector() => SectorIsOff = true;

    public override string ToString() => $"Sector {_sectorIndex} {_sectorName}";
}
