using Cordon.Game.Lifecycle;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Simulation;

/// <summary>
/// The epidemic's timetable: the infection stages (outbreaks, spread to neighbours, growth everywhere), the
/// population updates and the game-day counter. Every wait is a scheduler wait; a pass over the sectors always
/// runs to completion before another routine goes on. The passes are plain methods so that a routine that stops
/// the whole schedule (the end of stage 3, the end of the game) is never cut off in the middle of a loop.
/// </summary>
public sealed partial class SectorsManager
{
    /// <summary>New game: the first outbreak comes <c>_delayStartInfectionRiskIncreasingSec</c> seconds after set-up.</summary>
    public void DelayStartPeriodicInfectionRiskIncreasing() =>
        _scheduler.Invoke(this, nameof(PeriodicInfectionRiskIncreasingStart), PeriodicInfectionRiskIncreasingStart,
            _tuning.DelayStartInfectionRiskIncreasingSec);

    /// <summary>The first outbreak of a game: its neighbours get their risk but no infected people yet.</summary>
    public void PeriodicInfectionRiskIncreasingStart()
    {
        PrimaryInfectiousOutbreakRandom(false);
        _infectionStage = 1;
        _scheduler.StartRoutine(this, PeriodicInfectionRiskIncreasingFirstStage());
        _stageOfUpdatePopulationAmount = 1;
        _scheduler.StartRoutine(this, FirstUpdatePopulationAmount());
    }

    /// <summary>
    /// An outbreak in a random sector that has no infection yet (absolute risk exactly 0), spreading to its
    /// uninfected neighbours. With the flag the neighbours also take an infection step. When every sector is already
    /// infected there is nowhere for an outbreak to start and it passes without effect.
    /// </summary>
    public void PrimaryInfectiousOutbreakRandom(bool chekInfectedPopulationAtNeighbor)
    {
        if (!_sectorsList.Exists(static s => s.AbsoluteInfectionRisk == 0))
        {
            _log.Info("Outbreak skipped: every sector is already infected");
            return;
        }

        Sector epicenter;
        do
            epicenter = _sectorsList[_random.Range(0, _sectorsList.Count)];
        while (epicenter.AbsoluteInfectionRisk != 0);

        epicenter.SectorOfInfectionEpicenter();
        foreach (int index in epicenter.NeighborSectorIndex)
        {
            Sector neighbor = _sectorsList[index];
            if (neighbor.AbsoluteInfectionRisk == 0)
                neighbor.SectorOfInfectionNeighbor(chekInfectedPopulationAtNeighbor);
        }
    }

    /// <summary>
    /// Stage 1: B − 1 further outbreaks after random waits (B outbreaks in all with the first); stage 2 begins at the
    /// last one. The count starts afresh every time the routine starts, after a load too.
    /// </summary>
    private IEnumerator<Wait?> PeriodicInfectionRiskIncreasingFirstStage()
    {
        int beginPeak = _gameDifficultyParametrs.BeginPeakInfectionSectorsAmount;
        for (int count = 0; count < beginPeak - 1; count++)
        {
            yield return Wait.ForSeconds(_gameDifficultyParametrs.GetRandomInfectionUpdateTime());
            PrimaryInfectiousOutbreakRandom(true);
            if (count == beginPeak - 2)
            {
                _infectionStage = 2;
                _scheduler.StartRoutine(this, PeriodicInfectionRiskIncreasingSecondStage());
            }
        }
    }

    /// <summary>Stage 2: the infection spreads to uninfected sectors from infected neighbours and grows elsewhere.</summary>
    private IEnumerator<Wait?> PeriodicInfectionRiskIncreasingSecondStage()
    {
        while (!_allSectorsInfected)
        {
            yield return Wait.ForSeconds(_gameDifficultyParametrs.GetRandomInfectionUpdateTime());
            if (!SecondStagePass())
            {
                _allSectorsInfected = true;
                _infectionStage = 3;
                _scheduler.StartRoutine(this, PeriodicInfectionRiskIncreasingThirdStage());
            }
        }
    }

    /// <summary>
    /// One stage-2 pass in list order; a sector infected earlier in the pass counts for the later ones. An uninfected
    /// sector is one without absolute risk; under the original rule (the content switch off) also one whose applied risk
    /// measures have brought to exactly 0, which then receives no growth, so strong measures froze its epidemic for
    /// good. The first neighbour at or above the epicentre threshold infects an uninfected sector. Returns whether the
    /// pass met an uninfected sector.
    /// </summary>
    private bool SecondStagePass()
    {
        bool foundUninfected = false;
        float threshold = _gameDifficultyParametrs.FirstInfectionEffectEpicenter;
        bool byAbsoluteRisk = _tuning.UninfectedByAbsoluteRisk;
        foreach (Sector sector in _sectorsList)
        {
            if ((byAbsoluteRisk ? sector.AbsoluteInfectionRisk : sector.PopulationInfectionRisk) == 0)
            {
                foundUninfected = true;
                // By position: a foreach over the list's interface would allocate an enumerator at every pass.
                IReadOnlyList<int> neighbours = sector.NeighborSectorIndex;
                for (int n = 0; n < neighbours.Count; n++)
                {
                    if (_sectorsList[neighbours[n]].PopulationInfectionRisk >= threshold)
                    {
                        GrowInfection(sector, _gameDifficultyParametrs.FirstInfectionEffectNeighbor);
                        break;
                    }
                }
            }
            else if (!sector.InfectionRiskMax)
            {
                GrowInfection(sector, _gameDifficultyParametrs.GetPeriodicIncreasingInfectionRisk());
            }
        }
        return foundUninfected;
    }

    /// <summary>Stage 3: every sector below its maximum grows, until all have reached it (stage 4).</summary>
    private IEnumerator<Wait?> PeriodicInfectionRiskIncreasingThirdStage()
    {
        while (true)
        {
            yield return Wait.ForSeconds(_gameDifficultyParametrs.GetRandomInfectionUpdateTime());
            if (!ThirdStagePass())
            {
                _allSectorsInfected = true;
                StopThirdCorutaion();
                yield break;
            }
        }
    }

    /// <summary>One stage-3 pass; returns whether any sector was still below its maximum.</summary>
    private bool ThirdStagePass()
    {
        bool anyBelowMax = false;
        foreach (Sector sector in _sectorsList)
        {
            if (sector.InfectionRiskMax)
                continue;
            anyBelowMax = true;
            GrowInfection(sector, _gameDifficultyParametrs.GetPeriodicIncreasingInfectionRisk());
        }
        return anyBelowMax;
    }

    /// <summary>Raises a sector's absolute risk, gives it an infection step and has its overlay redrawn.</summary>
    private void GrowInfection(Sector sector, float riskIncrease)
    {
        sector.IncreaseAbsoluteInfectionRisk(riskIncrease);
        sector.IncreaseInfectedPopulationAfterOneStep();
        sector.UpdateInfectedPopulationRedIndicator();
    }

    /// <summary>
    /// Every sector is at its maximum: from stage 4 on only the days and the periodic population updates run.
    /// The day wait restarts with the part of the current day that had already passed.
    /// </summary>
    private void StopThirdCorutaion()
    {
        _infectionStage = 4;
        StopDayCounter();
        _scheduler.StopAllRoutines(this);
        StartDayCounter();
        _scheduler.StartRoutine(this, PeriodicUpdatePopulationAmount());
    }

    /// <summary>Starts the routine of the current infection stage from its beginning; stage 4 has none.</summary>
    public void LoadInfectionStage()
    {
        IEnumerator<Wait?>? routine = _infectionStage switch
        {
            1 => PeriodicInfectionRiskIncreasingFirstStage(),
            2 => PeriodicInfectionRiskIncreasingSecondStage(),
            3 => PeriodicInfectionRiskIncreasingThirdStage(),
            _ => null,
        };
        if (routine != null)
            _scheduler.StartRoutine(this, routine);
    }

    /// <summary>Starts the due population routine from its beginning.</summary>
    public void LoadStageOfUpdatePopulationAmount()
    {
        IEnumerator<Wait?>? routine = _stageOfUpdatePopulationAmount switch
        {
            1 => FirstUpdatePopulationAmount(),
            2 => PeriodicUpdatePopulationAmount(),
            _ => null,
        };
        if (routine != null)
            _scheduler.StartRoutine(this, routine);
    }

    /// <summary>The first population update, without infection, then the periodic updates take over.</summary>
    private IEnumerator<Wait?> FirstUpdatePopulationAmount()
    {
        yield return Wait.ForSeconds(_gameDifficultyParametrs.GetRandomPopulationFirstUpdateTime());
        PopulationStep(false);
        _commonWorld.UpdateCashProfitTable();
        _stageOfUpdatePopulationAmount = 2;
        _scheduler.StartRoutine(this, PeriodicUpdatePopulationAmount());
    }

    private IEnumerator<Wait?> PeriodicUpdatePopulationAmount()
    {
        while (_session.GameStatus == GAME_STATUS.CONTINUE)
        {
            yield return Wait.ForSeconds(_gameDifficultyParametrs.GetRandomPopulationLatestUpdateTime());
            PopulationStep(true);
            _commonWorld.UpdateCashProfitTable();
        }
    }

    /// <summary>
    /// A population step on every sector that is on. When none is on, the world is marked all-off; the game status
    /// only reacts at the next day.
    /// </summary>
    private void PopulationStep(bool chekInfectedPopulation)
    {
        bool anyOn = false;
        foreach (Sector sector in _sectorsList)
        {
            if (sector.SectorIsOff)
                continue;
            anyOn = true;
            sector.UpdatePopulationAfterInfectionAmount(chekInfectedPopulation);
        }
        if (!anyOn)
            _allSectorsOff = true;
    }

    /// <summary>
    /// Starts the day counter. After a stop, the first wait is as long as the part of the interrupted day that had
    /// already passed (not the part that was left); otherwise it is a whole day.
    /// </summary>
    private void StartDayCounter()
    {
        if (_stopedDayTime != DateTime.MinValue)
        {
            _periodicUpdateDayTime = (float)(_stopedDayTime - _startNewDayTime).TotalSeconds;
            _stopedDayTime = DateTime.MinValue;
        }
        else
        {
            _periodicUpdateDayTime = _tuning.GameDayTimeSeconds;
        }
        _scheduler.StartRoutine(this, PeriodicUpdateDay());
    }

    private IEnumerator<Wait?> PeriodicUpdateDay()
    {
        while (_session.GameStatus == GAME_STATUS.CONTINUE)
        {
            _startNewDayTime = _session.CurrentTime();
            yield return Wait.ForSeconds(_periodicUpdateDayTime);
            PeriodicUpdateDayFunction();
            _periodicUpdateDayTime = _tuning.GameDayTimeSeconds;
        }
    }

    /// <summary>Marks when the day counter stopped; the caller stops the routine itself right after.</summary>
    private void StopDayCounter() => _stopedDayTime = _session.CurrentTime();

    /// <summary>
    /// A new day: the day number, the world totals, the status check; if the game goes on, the periodic check of
    /// the sector storages and the day notice.
    /// </summary>
    private void PeriodicUpdateDayFunction()
    {
        _commonWorld.CurrentGameDay += 1;
        UpdatePopulationAmount();
        WorldTotalsCountedAtNewDay?.Invoke();
        if (_session.GameStatus != GAME_STATUS.CONTINUE)
            return;

        int day = _commonWorld.CurrentGameDay;
        if (day != 0 && day % _tuning.UnitCheckPeriodDays == 0)
            foreach (Sector sector in _sectorsList)
                sector.sectorStorage.ChekResidueActiveTimeOfUnitsAtStorage();
        PopUpWindowsManagerProp.AddMessageAtCurrentGameDayCounterRegistr(day);
    }

    /// <summary>Pauses the whole schedule (a pending first outbreak, being a delayed call, stays).</summary>
    public void TemporaryStopGameProcess()
    {
        StopDayCounter();
        _scheduler.StopAllRoutines(this);
    }

    public void StartGameProcessAfterTemporaryStop()
    {
        StartDayCounter();
        LoadInfectionStage();
        LoadStageOfUpdatePopulationAmount();
    }

    /// <summary>Stops everything for good: the end of the game or leaving it.</summary>
    public void TotalStopGameProcessThenGameEnd()
    {
        StopDayCounter();
        _scheduler.StopAllRoutines(this);
        foreach (Sector sector in _sectorsList)
            sector.TotalStopSectorProcess();
    }
}
