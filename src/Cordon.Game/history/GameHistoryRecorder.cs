using Cordon.Game.Economy;
using Cordon.Game.Measures;
using Cordon.Game.Persistence;
using Cordon.Game.Research;
using Cordon.Game.Simulation;
using Cordon.Platform.Services;

namespace Cordon.Game.History;

/// <summary>
/// Writes the game's story as it happens: after every day's world totals a sample of the day, and the events the
/// models announce (outbreaks, stages, sectors switched off, measures, deliveries, research, boosts, purchases, the
/// vaccine). It starts with the other managers, from an empty history in a new game and from the history file in a
/// restored one, and writes that file beside every save of the world.
/// </summary>
public sealed class GameHistoryRecorder
{
    private readonly GameHistory _history;
    private readonly SectorsManager _sectorsManager;
    private readonly CommonWorld _commonWorld;
    private readonly ResearchManager _researchManager;
    private readonly IReadOnlyList<Boost> _boosts;
    private readonly ILog _log;
    private readonly Dictionary<Sector, int> _activeModes = [];
    private bool _started;
    private int _stage;
    private double _lastSpent;

    public GameHistoryRecorder(GameHistory history, SectorsManager sectorsManager, CommonWorld commonWorld,
        ResearchManager researchManager, IReadOnlyList<Boost> boosts, ILog log)
    {
        _history = history ?? throw new ArgumentNullException(nameof(history));
        _sectorsManager = sectorsManager ?? throw new ArgumentNullException(nameof(sectorsManager));
        _commonWorld = commonWorld ?? throw new ArgumentNullException(nameof(commonWorld));
        _researchManager = researchManager ?? throw new ArgumentNullException(nameof(researchManager));
        _boosts = boosts ?? throw new ArgumentNullException(nameof(boosts));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public GameHistory History => _history;

    /// <summary>
    /// Once the sectors, the treasury and the research exist: an empty history for a new game, else the saved one
    /// (a missing or damaged file leaves it empty, said once in the log); then it listens.
    /// </summary>
    public void StartHistory(bool newGame, FileManager fileManager)
    {
        ArgumentNullException.ThrowIfNull(fileManager);
        _history.Clear();
        if (!newGame && fileManager.LoadHistory(HistoryCheck.ImpossibleValue(_sectorsManager.SectorsList.Count)) is { } saved)
            _history.Restore(saved, _commonWorld.CurrentGameDay);
        _stage = _sectorsManager.InfectionStage;
        if (_started)
            return;
        _started = true;
        _sectorsManager.WorldTotalsCountedAtNewDay += RecordDay;
        foreach (Sector sector in _sectorsManager.SectorsList)
        {
            _activeModes[sector] = sector.TotalActiveModesCounter;
            sector.Changed += SectorChanged;
        }
        foreach (ResearchSequence sequence in _researchManager.ResearchsSequenceList)
            foreach (ResearchUnit unit in sequence.ResearchUnitsList)
                unit.Changed += ResearchChanged;
        foreach (Boost boost in _boosts)
            boost.AmountChanged += BoostChanged;
        _commonWorld.CoinsSpent += coins =>
        {
            _lastSpent = coins;
            _history.AddCoinsSpent(coins);
        };
    }

    /// <summary>Writes the history file; called right after the world file is written.</summary>
    public void SaveHistory(FileManager fileManager)
    {
        ArgumentNullException.ThrowIfNull(fileManager);
        fileManager.SaveHistory(_history.Record);
    }

    /// <summary>Units of a kind reached a sector.</summary>
    public void Delivered(Sector sector, int unitKind, int amount)
    {
        ArgumentNullException.ThrowIfNull(sector);
        Record(HistoryEventKind.Delivery, sector.SectorIndex, unitKind, amount: amount);
    }

    /// <summary>Units of a kind were bought; the coins are those the purchase has just paid.</summary>
    public void Bought(int unitKind, int amount) =>
        Record(HistoryEventKind.UnitsBought, -1, unitKind, item: amount, amount: _lastSpent);

    private void RecordDay()
    {
        IReadOnlyList<Sector> sectors = _sectorsManager.SectorsList;
        var day = new HistoryDay
        {
            _day = _commonWorld.CurrentGameDay,
            _infectionStage = _sectorsManager.InfectionStage,
            _coins = _commonWorld.CashProfit,
            _healthy = [_sectorsManager.HealthyPopulationAmount],
            _infected = [_sectorsManager.InfectedPopulationAmount],
            _dead = [_sectorsManager.DeadPopulationAmount],
            _recovered = [_sectorsManager.RecoveredPopulationAmount],
        };
        foreach (Sector sector in sectors)
        {
            day._healthy.Add(sector.HealthyPopulationAmount);
            day._infected.Add(sector.InfectedPopulationAmount);
            day._dead.Add(sector.DeadPopulationAmount);
            day._recovered.Add(sector.RecoveredPopulationAmount);
        }
        CheckStage();
        _history.RecordDay(day);
    }

    private void SectorChanged(Sector sector, SectorChange what)
    {
        if ((what & SectorChange.Outbreak) != 0)
            Record(HistoryEventKind.Outbreak, sector.SectorIndex);
        if ((what & SectorChange.SwitchedOff) != 0 && sector.SectorIsOff)
            Record(HistoryEventKind.SectorSwitchedOff, sector.SectorIndex);
        if ((what & SectorChange.ActiveModes) != 0)
            MeasuresChanged(sector);
        CheckStage();
    }

    /// <summary>
    /// A measure counts in its sector from the moment its activation is confirmed (it has just been placed there, so
    /// it is the last of the sector's measures) until its cancellation completes (then it is the one cancelling).
    /// </summary>
    private void MeasuresChanged(Sector sector)
    {
        int before = _activeModes.GetValueOrDefault(sector);
        int now = sector.TotalActiveModesCounter;
        _activeModes[sector] = now;
        if (now > before && sector.modes.Count > 0)
            Record(HistoryEventKind.MeasureOn, sector.SectorIndex, sector.modes[^1].ModeIndex);
        else if (now < before)
        {
            Mode? leaving = sector.modes.OfType<Mode>().FirstOrDefault(m => m.CurrentModeState == CURRENT_MODE_STATE.CANCELING_MODE);
            Record(HistoryEventKind.MeasureOff, sector.SectorIndex, leaving?.ModeIndex ?? -1);
        }
    }

    private void CheckStage()
    {
        int stage = _sectorsManager.InfectionStage;
        if (stage == _stage)
            return;
        _stage = stage;
        Record(HistoryEventKind.StageChanged, -1, amount: stage);
    }

    private void ResearchChanged(ResearchUnit unit, ResearchUnitChange change)
    {
        if (change != ResearchUnitChange.Researched)
            return;
        Record(unit.ResearchType == RESEARCH_TYPE.VACCINE ? HistoryEventKind.Vaccine : HistoryEventKind.ResearchCompleted,
            -1, unit.BoundToCommonResearchPanelIndex, unit.ResearchIndex);
    }

    private void BoostChanged(Boost boost, int change)
    {
        if (change > 0)
            Record(HistoryEventKind.BoostsBought, -1, boost.BoostIndex, item: change, amount: _lastSpent);
        else if (change < 0)
            Record(HistoryEventKind.BoostUsed, -1, boost.BoostIndex, item: -change);
    }

    private void Record(HistoryEventKind kind, int sector, int subject = -1, int item = -1, double amount = 0)
    {
        _history.RecordEvent(new HistoryEvent
        {
            _day = _commonWorld.CurrentGameDay,
            _kind = kind,
            _sector = sector,
            _subject = subject,
            _item = item,
            _amount = amount,
        });
        if (kind == HistoryEventKind.Vaccine)
            _log.Info($"History: the vaccine was researched on day {_commonWorld.CurrentGameDay}");
    }
}
