using Cordon.Game.Seams;

namespace Cordon.Game.Simulation;

/// <summary>
/// The sector's infection risk, recovery degree and coin profit: what measures, units and the infection stages
/// change. The absolute risk is how far the epidemic has got; the applied risk is what actually infects people and
/// what measures (the constant budget) and protective means (the temporary budget) push down. Medicine raises the
/// recovery degree. Risks, budgets and degrees are percentages.
/// </summary>
public sealed partial class Sector
{
    private float _absoluteInfectionRisk;
    private bool _infectionRiskMax;
    private float _populationInfectionRisk;
    private float _currentTemporaryIRReductionFactors;
    private float _currentConstantIRReductionFactors;
    private double _counterOfPopulationProtectedAboveInfectionRisk;
    private float _aboveInfectionRisk;
    private float _aboveTemporaryIRReductionFactors;
    private float _populationRecoveryDegree;
    private double _counterOfPopulationRecoveredAboveNeed;
    private double _cashProfitAmountForStep;
    private float _inreasingCoefficient = 1;

    public float AbsoluteInfectionRisk => _absoluteInfectionRisk;

    public bool InfectionRiskMax => _infectionRiskMax;

    public float PopulationInfectionRisk { get => _populationInfectionRisk; private set => Set(ref _populationInfectionRisk, value, SectorChange.InfectionRisk); }

    /// <summary>
    /// The tutorial starts its sector at a risk the same on every difficulty, so its hints read alike. The epidemic
    /// is taken to have reached that risk, so a measure ended in the tutorial gives back what it took off.
    /// </summary>
    public void SetPopulationInfectionRiskForGameStudy(float risk)
    {
        _absoluteInfectionRisk = Math.Max(_absoluteInfectionRisk, risk);
        PopulationInfectionRisk = risk;
    }

    public float CurrentTemporaryIRReductionFactors => _currentTemporaryIRReductionFactors;

    public float CurrentConstantIRReductionFactors => _currentConstantIRReductionFactors;

    public double CounterOfPopulationProtectedAboveInfectionRisk => _counterOfPopulationProtectedAboveInfectionRisk;

    public float AboveInfectionRisk => _aboveInfectionRisk;

    public float AboveTemporaryIRReductionFactors => _aboveTemporaryIRReductionFactors;

    public float PopulationRecoveryDegree { get => _populationRecoveryDegree; private set => Set(ref _populationRecoveryDegree, value, SectorChange.RecoveryDegree); }

    public double CounterOfPopulationRecoveredAboveNeed => _counterOfPopulationRecoveredAboveNeed;

    public double CashProfitAmountForStep { get => _cashProfitAmountForStep; private set => Set(ref _cashProfitAmountForStep, value, SectorChange.CashProfit); }

    public float InreasingCoefficient => _inreasingCoefficient;

    /// <summary>
    /// The applied risk whose plain infection step infects exactly <paramref name="people"/> people.
    /// A sector whose coefficient (or substitute count) is 0 has no such risk: 0 is taken.
    /// </summary>
    private float InfectionRiskOfPeople(double people)
    {
        double divisor = HealthyBase * _basicalInfectedPopulationCoefficient;
        return divisor == 0 ? 0 : (float)(people * 100 / divisor);
    }

    /// <summary>
    /// The recovery degree whose recovered step heals exactly <paramref name="people"/> people; 0 when the
    /// coefficient (or substitute count) is 0.
    /// </summary>
    private float RecoveryDegreeOfPeople(double people)
    {
        double divisor = InfectedBase * _basicalHealthyPopulationCoefficient / 100;
        return divisor == 0 ? 0 : (float)(people * 100 / divisor);
    }

    /// <summary>
    /// The epidemic advances in the sector by <paramref name="value"/> percent. The absolute risk is capped at
    /// 100 − (temporary budget in use plus the reserve of protection that still fits into it) while it is below the
    /// temporary budget's maximum, and at 100 from there on. Reaching 100 marks the sector's maximum for good.
    /// A cap that protection holds below the risk already reached stops the epidemic where it is: the absolute risk
    /// never falls, and the applied risk is never pushed below zero.
    /// </summary>
    public void IncreaseAbsoluteInfectionRisk(float value)
    {
        float before = _absoluteInfectionRisk;
        float maxTemporary = Tuning.MaxTemporaryIRReductionFactors;
        float temporary = _currentTemporaryIRReductionFactors;
        if (temporary < maxTemporary)
        {
            DefinitionAboveTemporaryReductionFactors();
            if (_aboveTemporaryIRReductionFactors > 0)
                temporary = Math.Min(temporary + _aboveTemporaryIRReductionFactors, maxTemporary);
        }

        float ceiling = before < maxTemporary ? Math.Max(100 - temporary, before) : 100;
        if (before + value < ceiling)
        {
            _absoluteInfectionRisk = before + value;
            _populationInfectionRisk = Math.Min(_populationInfectionRisk + value, before + value);
            UpdateInfectionRiskIndicator();
            return;
        }

        if (ceiling >= 100)
            _infectionRiskMax = true;
        if (ceiling - before != 0)
        {
            _populationInfectionRisk = Math.Min(_populationInfectionRisk + (ceiling - before), before);
            UpdateInfectionRiskIndicator();
        }
        _absoluteInfectionRisk = ceiling;
    }

    /// <summary>The reserve of protection as a risk, and the part of it that still fits into the temporary budget.</summary>
    private void DefinitionAboveTemporaryReductionFactors()
    {
        _aboveInfectionRisk = InfectionRiskOfPeople(_counterOfPopulationProtectedAboveInfectionRisk);
        _aboveTemporaryIRReductionFactors = Math.Min(
            Tuning.MaxTemporaryIRReductionFactors - _currentTemporaryIRReductionFactors, _aboveInfectionRisk);
    }

    /// <summary>
    /// Lowers the applied risk by <paramref name="value"/>, booked on the temporary budget (protective means) or the
    /// constant one (measures). A reduction beyond the budget's free room is dropped.
    /// </summary>
    public void DecreasePopulationInfectionRisk(float value, bool isIPM)
    {
        float budget = isIPM ? _currentTemporaryIRReductionFactors : _currentConstantIRReductionFactors;
        float max = isIPM ? Tuning.MaxTemporaryIRReductionFactors : Tuning.MaxConstantIRReductionFactors;
        if (budget + value <= max)
        {
            budget += value;
            _populationInfectionRisk = Math.Max(0, _populationInfectionRisk - value);
        }
        else
        {
            if (max - budget != 0)
                _populationInfectionRisk = Math.Max(0, _populationInfectionRisk - (max - budget));
            budget = max;
        }
        SetBudget(isIPM, budget);
        UpdateInfectionRiskIndicator();
    }

    /// <summary>Gives back a reduction of the chosen budget: at most what the budget holds, never above the absolute risk.</summary>
    public void IncreasePopulationInfectionRisk(float value, bool isIPM)
    {
        float budget = isIPM ? _currentTemporaryIRReductionFactors : _currentConstantIRReductionFactors;
        if (budget - value >= 0)
        {
            budget -= value;
            _populationInfectionRisk = Math.Min(_populationInfectionRisk + value, _absoluteInfectionRisk);
        }
        else
        {
            _populationInfectionRisk = Math.Min(_populationInfectionRisk + budget, _absoluteInfectionRisk);
            budget = 0;
        }
        SetBudget(isIPM, budget);
        UpdateInfectionRiskIndicator();
    }

    private void SetBudget(bool isIPM, float value)
    {
        if (isIPM)
            _currentTemporaryIRReductionFactors = value;
        else
            _currentConstantIRReductionFactors = value;
    }

    /// <summary>Lowers the applied risk without any budget, not below 0.</summary>
    public void DecreasePopulationInfectionRisk(float value) =>
        PopulationInfectionRisk = Math.Max(0, _populationInfectionRisk - value);

    /// <summary>Raises the applied risk without any budget, not above the absolute risk.</summary>
    public void IncreasePopulationInfectionRisk(float value) =>
        PopulationInfectionRisk = Math.Min(_populationInfectionRisk + value, _absoluteInfectionRisk);

    /// <summary>
    /// <paramref name="amount"/> protective-means units take effect: they protect amount × effect people. Protection
    /// beyond what the current infection step needs is kept as a reserve; the rest lowers the risk on the temporary budget.
    /// </summary>
    /// <returns>What the units did: the points booked on the temporary budget and the people added to the reserve.</returns>
    public SupplyEffect DecreasePopulationInfectionRiskAfterUseUnit(IStorageUnit unit, int amount)
    {
        ArgumentNullException.ThrowIfNull(unit);
        DefinitionInfectedPopulationAmountForOneStep();
        double step = _infectedPopulationForOneStepAmount;
        double protectedPeople = amount * (double)unit.EffectCoefficientValue;
        double reserve = 0;
        if (protectedPeople > step)
        {
            reserve = protectedPeople - step;
            _counterOfPopulationProtectedAboveInfectionRisk += reserve;
            protectedPeople = step;
        }
        float budgetBefore = _currentTemporaryIRReductionFactors;
        float riskBefore = _populationInfectionRisk;
        DecreasePopulationInfectionRisk(InfectionRiskOfPeople(protectedPeople), true);
        return new SupplyEffect(riskBefore - _populationInfectionRisk, _currentTemporaryIRReductionFactors - budgetBefore, reserve);
    }

    /// <summary>
    /// Protective means stop: exactly what they did when they took effect is given back. Their people leave the
    /// reserve, their booking leaves the temporary budget and the risk rises by what it fell (never above the absolute
    /// risk); nothing goes below 0, so a batch can never take back the protection of another one.
    /// </summary>
    public void IncreasePopulationInfectionRiskAfterUseUnit(SupplyEffect applied)
    {
        if (!applied.IsKnown)
            throw new ArgumentException("Only a recorded effect can be given back exactly", nameof(applied));
        _counterOfPopulationProtectedAboveInfectionRisk =
            Math.Max(0, _counterOfPopulationProtectedAboveInfectionRisk - applied.ReservePeople);
        if (_counterOfPopulationProtectedAboveInfectionRisk == 0)
            _aboveInfectionRisk = 0;
        _currentTemporaryIRReductionFactors = Math.Max(0, _currentTemporaryIRReductionFactors - applied.BudgetPoints);
        _populationInfectionRisk = Math.Min(_populationInfectionRisk + applied.Points, _absoluteInfectionRisk);
        UpdateInfectionRiskIndicator();
    }

    /// <summary>
    /// <paramref name="amount"/> protective-means units stop, when what they did is not known (a batch restored from
    /// an older save): the reserve is drawn on first; only what it cannot cover raises the risk again, converted at
    /// the sector's current people and coefficient.
    /// </summary>
    public void IncreasePopulationInfectionRiskAfterUseUnit(IStorageUnit unit, int amount)
    {
        ArgumentNullException.ThrowIfNull(unit);
        double reserve = _counterOfPopulationProtectedAboveInfectionRisk;
        double protectedPeople = amount * (double)unit.EffectCoefficientValue;
        if (reserve - protectedPeople > 0)
        {
            _counterOfPopulationProtectedAboveInfectionRisk = reserve - protectedPeople;
            return;
        }
        _counterOfPopulationProtectedAboveInfectionRisk = 0;
        _aboveInfectionRisk = 0;
        IncreasePopulationInfectionRisk(InfectionRiskOfPeople(protectedPeople - reserve), true);
    }

    /// <summary>
    /// <paramref name="amount"/> medicine units take effect: they can treat amount × effect people. Treatment beyond
    /// the infected count is kept as a reserve; the degree rises to the one that heals the treated people per step,
    /// capped at the maximum, and never falls through this operation.
    /// </summary>
    /// <returns>What the units did: the points the degree rose by and the people added to the reserve.</returns>
    public SupplyEffect IncreasePopulationRecoveryDegreeAfterUseUnit(IStorageUnit unit, int amount)
    {
        float degreeBefore = _populationRecoveryDegree;
        double reserveBefore = _counterOfPopulationRecoveredAboveNeed;
        RaiseRecoveryDegreeByUnits(unit, amount);
        Raise(SectorChange.RecoveryDegree);
        return new SupplyEffect(_populationRecoveryDegree - degreeBefore, 0, _counterOfPopulationRecoveredAboveNeed - reserveBefore);
    }

    private void RaiseRecoveryDegreeByUnits(IStorageUnit unit, int amount)
    {
        ArgumentNullException.ThrowIfNull(unit);
        DefinitionRecoveredPopulationAmountForOneStep();
        DefinitionInfectedPopulationAmountForOneStep();
        double step = _recoveredPopulationForOneStepAmount;
        double treated = amount * (double)unit.EffectCoefficientValue;
        double need = InfectedBase;
        double target;
        if (step <= need && step + treated < need)
        {
            target = step + treated;
        }
        else if (step >= need)
        {
            _counterOfPopulationRecoveredAboveNeed += treated;
            target = need;
        }
        else
        {
            target = need;
            if (step + treated > need)
                _counterOfPopulationRecoveredAboveNeed += treated - (need - step);
        }

        float degree = RecoveryDegreeOfPeople(target);
        if (degree < _populationRecoveryDegree)
            return;
        float max = Tuning.MaxPopulationRecoveryDegree;
        _populationRecoveryDegree = degree >= max ? max : degree;
    }

    /// <summary>
    /// Medicine stops: exactly what it did when it took effect is given back. Its people leave the reserve and the
    /// degree falls by the points it added, never below 0, so a small early delivery cannot hold the degree up for
    /// good and a late one cannot take away what another still gives.
    /// </summary>
    public void DecreasePopulationRecoveryDegreeAfterUseUnit(SupplyEffect applied)
    {
        if (!applied.IsKnown)
            throw new ArgumentException("Only a recorded effect can be given back exactly", nameof(applied));
        _counterOfPopulationRecoveredAboveNeed = Math.Max(0, _counterOfPopulationRecoveredAboveNeed - applied.ReservePeople);
        PopulationRecoveryDegree = Math.Max(0, _populationRecoveryDegree - applied.Points);
    }

    /// <summary>
    /// <paramref name="amount"/> medicine units stop, when what they did is not known (a batch restored from an older
    /// save): the reserve is drawn on first; what it cannot cover comes off the recovered step, and the degree falls
    /// to the one of the remaining step (never below 0).
    /// </summary>
    public void DecreasePopulationRecoveryDegreeAfterUseUnit(IStorageUnit unit, int amount)
    {
        ArgumentNullException.ThrowIfNull(unit);
        DefinitionRecoveredPopulationAmountForOneStep();
        DefinitionInfectedPopulationAmountForOneStep();
        double step = _recoveredPopulationForOneStepAmount;
        double treated = amount * (double)unit.EffectCoefficientValue;
        double reserve = _counterOfPopulationRecoveredAboveNeed;
        if (reserve - treated >= 0)
        {
            _counterOfPopulationRecoveredAboveNeed = reserve - treated;
            Raise(SectorChange.RecoveryDegree);
            return;
        }
        if (reserve != 0)
            _counterOfPopulationRecoveredAboveNeed = 0;
        double remainingStep = Math.Max(step - (treated - reserve), 0);
        float drop = _populationRecoveryDegree - RecoveryDegreeOfPeople(remainingStep);
        PopulationRecoveryDegree = drop > 0 ? _populationRecoveryDegree - drop : 0;
    }

    /// <summary>Raises the recovery degree, capped at the manager's maximum.</summary>
    public void IncreasePopulationRecoveryDegree(float value)
    {
        float max = Tuning.MaxPopulationRecoveryDegree;
        PopulationRecoveryDegree = _populationRecoveryDegree + value >= max ? max : _populationRecoveryDegree + value;
    }

    public void DecreasePopulationRecoveryDegree(float value) =>
        PopulationRecoveryDegree = Math.Max(0, _populationRecoveryDegree - value);

    /// <summary>The profit of a new game's sector: its healthy people at the base rate.</summary>
    public void DefinitionDefaultCashProfitForStep()
    {
        CashProfitAmountForStep = _healthyPopulationAmount * Tuning.ProfitCashOnOneHealthyHuman;
    }

    /// <summary>The profit per population step: healthy and recovered people at the base rate, times the coefficient.</summary>
    public void DefinitionCashProfitForStep()
    {
        CashProfitAmountForStep = (_healthyPopulationAmount + _recoveredPopulationAmount)
            * Tuning.ProfitCashOnOneHealthyHuman * _inreasingCoefficient;
    }

    /// <summary>Earns the step's coins into the world treasury (the coins label is redrawn by the caller's routine).</summary>
    public void IncreaseTotalCashProfitAfterOneStep()
    {
        DefinitionCashProfitForStep();
        _sectorsManager.CommonWorldRef.IncreaseCashProfit(_cashProfitAmountForStep, false);
    }

    public void IncreaseCashProfitCoefficient(float value)
    {
        _inreasingCoefficient += value;
        DefinitionCashProfitForStep();
    }

    /// <summary>Lowers the profit coefficient, not below 0: enough active measures make a sector earn nothing.</summary>
    public void DecreaseCashProfitCoefficient(float value)
    {
        _inreasingCoefficient = Math.Max(0, _inreasingCoefficient - value);
        DefinitionCashProfitForStep();
    }

    /// <summary>Announces the applied risk, so that what shows it (the panel, the map's risk gauge) redraws it.</summary>
    public void UpdateInfectionRiskIndicator() => Raise(SectorChange.InfectionRisk);
}
