namespace Cordon.Game.Content;

/// <summary>The sectors manager's configured values: the day, the population model's shared numbers,
/// the reduction budgets, the earnings, and the map signalling; plus the treasury.</summary>
public sealed record SimulationTuning
{
    /// <summary><c>_gameDayTimeSeconds</c>: real seconds of play per game day.</summary>
    public required float GameDayTimeSeconds { get; init; }

    /// <summary><c>_periodicDayOfChekResidueActiveTimeOfSectorStorageUnits</c>: every this many days the
    /// sector storages check their units' remaining active time.</summary>
    public required int UnitCheckPeriodDays { get; init; }

    /// <summary><c>_delayStartInfectionRiskIncreasingSec</c>: seconds from a new game's set-up to the first outbreak.</summary>
    public required float DelayStartInfectionRiskIncreasingSec { get; init; }

    /// <summary><c>_maxPopulationRecoveryDegree</c>: the highest recovery degree a sector can reach, percent.</summary>
    public required float MaxPopulationRecoveryDegree { get; init; }

    /// <summary><c>_maxTemporaryIRReductionFactors</c>: the budget of risk reduction that protective means may book, percent points.</summary>
    public required float MaxTemporaryIRReductionFactors { get; init; }

    /// <summary><c>_maxConstantIRReductionFactors</c>: the budget of risk reduction that measures may book, percent points.</summary>
    public required float MaxConstantIRReductionFactors { get; init; }

    /// <summary>Basic infected coefficient over the sector's starting healthy people (scales the infection step).</summary>
    public required CoefficientLine InfectedCoefficientLine { get; init; }

    /// <summary>Basic healthy coefficient over the sector's starting infected people (scales recoveries and deaths).</summary>
    public required CoefficientLine HealthyCoefficientLine { get; init; }

    /// <summary><c>_basicalHealthyPopulation</c>: healthy count used for a sector with nobody healthy left.</summary>
    public required double BasicalHealthyPopulation { get; init; }

    /// <summary><c>_basicalInfectedPopulation</c>: infected count used for a sector with no infected.</summary>
    public required int BasicalInfectedPopulation { get; init; }

    /// <summary><c>_percentFromInfectedPopoulationThatWillDieAndRecovered</c>: percent of the per-step
    /// recovered and dead amounts applied at each population update.</summary>
    public required float PercentOfInfectedResolvedPerStep { get; init; }

    /// <summary><c>_profitCashOnOneHealthyHuman</c>: coins per healthy or recovered person per population update.</summary>
    public required double ProfitCashOnOneHealthyHuman { get; init; }

    /// <summary>
    /// Which sectors the spread pass of stage 2 counts as uninfected: those with no absolute risk (true), so that a
    /// sector measures hold at an applied risk of 0 keeps its epidemic growing under them; or, the original rule
    /// (false), those whose applied risk is 0, so that strong measures freeze a sector's epidemic for good.
    /// </summary>
    public bool UninfectedByAbsoluteRisk { get; init; }

    public required SignallingTuning Signalling { get; init; }

    public required TreasuryTuning Treasury { get; init; }
}
