namespace Cordon.Game.Persistence;

/// <summary>One sector of the world record: its population model, its modes and its unit storage.</summary>
public sealed class SectorSaved
{
    public double _healthyPopulationAmount;
    public double _deadPopulationAmount;
    public double _infectedPopulationAmount;
    public float _populationInfectionRisk;
    public float _aboveTemporaryIRReductionFactors;
    public float _currentTemporaryIRReductionFactors;
    public float _currentConstantIRReductionFactors;
    public bool _infectionRiskMax;
    public float _absoluteInfectionRisk;
    public double _basicalInfectedPopulationCoefficient;
    public double _infectedPopulationForOneStepAmount;
    public double _counterOfPopulationProtectedAboveInfectionRisk;
    public float _aboveInfectionRisk;
    public float _populationRecoveryDegree;
    public double _recoveredPopulationAmount;
    public double _basicalHealthyPopulationCoefficient;
    public double _recoveredPopulationForOneStepAmount;
    public double _deadPopulationForOneStepAmount;
    public double _counterOfPopulationRecoveredAboveNeed;
    public int _totalActiveModesCounter;
    public int _deadPopulationPercentMessageCount;
    public double _cashProfitAmountForStep;
    public float _inreasingCoefficient;

    /// <summary>The modes placed in the sector, in the sector's mode order.</summary>
    public List<ModeSave> _modes = [];
    public bool _sectorIsOff;

    /// <summary>One entry per unit kind in the sector's storage, in storage order.</summary>
    public List<StorageUnitSave> _sectorUnitsStorage = [];
}
