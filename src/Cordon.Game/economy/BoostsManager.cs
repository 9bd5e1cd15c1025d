using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Startup;

namespace Cordon.Game.Economy;

/// <summary>
/// Owns the three boosts in kind order with their limits, sets them up for a new or saved game, and writes their
/// amounts into the world record at every save. The boost picker and the strip build themselves from it once it
/// has loaded.
/// </summary>
public sealed class BoostsManager : IBoostsManager
{
    private readonly MainSceneSession _gameManager;
    private readonly int _maxBoostAmountAtStorage;
    private readonly int _minSelectedAmountAtStoreForSlider;
    private readonly int _maxSelectedAmountAtStoreForSlider;
    private readonly List<Boost> _boostsList = [];

    public BoostsManager(MainSceneSession session, BoostCatalogue catalogue)
    {
        _gameManager = session ?? throw new ArgumentNullException(nameof(session));
        ArgumentNullException.ThrowIfNull(catalogue);
        _maxBoostAmountAtStorage = catalogue.MaxBoostAmountAtStorage;
        _minSelectedAmountAtStoreForSlider = catalogue.MinSelectedAmountAtStoreForSlider;
        _maxSelectedAmountAtStoreForSlider = catalogue.MaxSelectedAmountAtStoreForSlider;
        foreach (BoostDefinition definition in catalogue.Boosts)
            _boostsList.Add(new Boost(definition, this));
    }

    /// <summary>The boosts are loaded: the picker builds its buttons, the strip fills itself and hides.</summary>
    public event Action<BoostsManager>? Loaded;

    /// <summary>The start has set every boost's name and amount.</summary>
    public bool IsLoaded { get; private set; }

    public int MaxBoostAmountAtStorage => _maxBoostAmountAtStorage;

    public int MinSelectedAmountAtStoreForSlider => _minSelectedAmountAtStoreForSlider;

    public int MaxSelectedAmountAtStoreForSlider => _maxSelectedAmountAtStoreForSlider;

    public MainSceneSession GameManagerProporties => _gameManager;

    public MainSceneLanguageSystem MainSceneLanguageSystemProp => _gameManager.LanguageSystem;

    /// <summary>Kind i at position i; their names and amounts are set at the start.</summary>
    public IReadOnlyList<Boost> BoostsList => _boostsList;

    /// <summary>Start order step, after the mode manager: every boost loads, then the picker and the strip are built.</summary>
    public void StartBoostManager()
    {
        foreach (Boost boost in _boostsList)
            boost.LoadBoost();
        IsLoaded = true;
        Loaded?.Invoke(this);
    }

    /// <summary>Each amount into its entry of the world record; the file gets it with the save of the game.</summary>
    public void SaveBoosts()
    {
        foreach (Boost boost in _boostsList)
            boost.SaveBoost();
    }
}
