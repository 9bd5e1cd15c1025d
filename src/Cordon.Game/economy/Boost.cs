using Cordon.Game.Content;
using Cordon.Game.Persistence;

namespace Cordon.Game.Economy;

/// <summary>
/// One kind of boost: a consumable that takes a fixed number of seconds off a running research or measure
/// transition. It holds a whole amount between 0 and the manager's maximum.
/// </summary>
public sealed class Boost
{
    private readonly int _boostIndex;
    private readonly double _effectTimeSeconds;
    private readonly string _boostSprite;
    private readonly int _defaultAmount;
    private readonly int _price;
    private readonly BoostsManager _boostManager;
    private string _name = "";
    private int _currentAmount;
    private bool _maxAmount;

    public Boost(BoostDefinition definition, BoostsManager boostManager)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _boostManager = boostManager ?? throw new ArgumentNullException(nameof(boostManager));
        _boostIndex = definition.BoostIndex;
        _effectTimeSeconds = definition.EffectTimeSeconds;
        _boostSprite = definition.Icon;
        _defaultAmount = definition.DefaultAmount;
        _price = definition.Price;
    }

    public int BoostIndex => _boostIndex;

    public string Name => _name;

    public double EffectTimeSeconds => _effectTimeSeconds;

    public string BoostSprite => _boostSprite;

    public int Price => _price;

    public BoostsManager boostManager => _boostManager;

    public bool IsMaxAmount => _maxAmount;

    /// <summary>The amount held; a write leaves the maximum flag as it is.</summary>
    public int CurrentAmount
    {
        get => _currentAmount;
        set => _currentAmount = value;
    }

    private int Max => _boostManager.MaxBoostAmountAtStorage;

    /// <summary>
    /// The name from the text table; the amount held is the default of a new game (added to the world record in kind
    /// order) or the saved one. A world saved before this kind existed holds no entry for it: the kind starts at its
    /// default. A saved amount is held to 0..maximum. The record gets the amount held.
    /// </summary>
    public void LoadBoost()
    {
        _name = _boostManager.MainSceneLanguageSystemProp.MainSceneText.boostsName[_boostIndex];
        List<int> saved = _boostManager.GameManagerProporties.saveInformation.BoostsAmount;
        bool none = _boostManager.GameManagerProporties.DefaultGame || saved.Count <= _boostIndex;
        _currentAmount = none ? _defaultAmount : Math.Clamp(saved[_boostIndex], 0, Max);
        SaveBoost();
        _maxAmount = _currentAmount >= Max;
    }

    /// <summary>Writes the amount into the world record's entry for this kind, adding the entries up to it if the list is short.</summary>
    public void SaveBoost()
    {
        List<int> saved = _boostManager.GameManagerProporties.saveInformation.BoostsAmount;
        while (saved.Count <= _boostIndex)
            saved.Add(0);
        saved[_boostIndex] = _currentAmount;
    }

    /// <summary>A purchase of <paramref name="n"/>; the flag is set when the amount reaches the maximum.</summary>
    public void IncreaseCurrentAmount(int n)
    {
        int before = _currentAmount;
        _currentAmount = Math.Min(_currentAmount + n, Max);
        if (_currentAmount >= Max)
            _maxAmount = true;
        AmountChanged?.Invoke(this, _currentAmount - before);
    }

    /// <summary>A purchase (a positive change) or a use (a negative one) changed the amount held.</summary>
    public event Action<Boost, int>? AmountChanged;

    /// <summary>A use of <paramref name="n"/>; the flag clears when the amount is below the maximum.</summary>
    public void DecreaseCurrentAmount(int n)
    {
        int before = _currentAmount;
        _currentAmount = Math.Max(_currentAmount - n, 0);
        if (_currentAmount < Max)
            _maxAmount = false;
        AmountChanged?.Invoke(this, _currentAmount - before);
    }

    public override string ToString() => $"boost {_boostIndex} ({_currentAmount} held)";
}
