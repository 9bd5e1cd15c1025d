using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Platform.Services;

namespace Cordon.Game.Simulation;

/// <summary>
/// The tuning of one difficulty: how many outbreaks open the epidemic, how long the stages and population updates
/// wait, how hard outbreaks and the stages raise the risk, and the alive share a win needs. Each draw is uniform over
/// its closed range and draws anew at every call.
/// </summary>
public sealed class GameDifficultyParametrs
{
    private readonly IRandomSource _random;
    private readonly DifficultyDefinition _content;

    public GameDifficultyParametrs(DifficultyDefinition content, IRandomSource random)
    {
        _content = content;
        _random = random;
    }

    /// <summary>The difficulty the object is meant for; a label only (the manager selects by position).</summary>
    public GAME_DIFFICULTY GameDifficulty => _content.GameDifficulty;

    /// <summary>B: the outbreaks of the first stage, the initial one included.</summary>
    public int BeginPeakInfectionSectorsAmount => _content.BeginPeakInfectionSectorsAmount;

    /// <summary>Stage 2: a neighbour's applied risk from which it infects an uninfected sector.</summary>
    public float FirstInfectionEffectEpicenter => _content.FirstInfectionEffectEpicenter;

    /// <summary>Stage 2: the absolute-risk increase of a sector infected by a neighbour.</summary>
    public float FirstInfectionEffectNeighbor => _content.FirstInfectionEffectNeighbor;

    /// <summary>The alive share, in percent, that a win needs and below which the game is lost.</summary>
    public float PercentOfSavedWorldPopulation => _content.PercentOfSavedWorldPopulation;

    public float GetRandomInfectionUpdateTime() =>
        Draw(_content.InfectionUpdateTimeSeconds);

    public float GetRandomPopulationFirstUpdateTime() =>
        Draw(_content.PopulationUpdateTimeSecondsFirst);

    public float GetRandomPopulationLatestUpdateTime() =>
        Draw(_content.PopulationUpdateTimeSecondsLatest);

    public float GetPrimaryInfectionRiskAtEpicenterSector() =>
        Draw(_content.PrimaryInfectionRiskAtEpicenterSector);

    public float GetPrimaryInfectionRiskAtNeighborSector() =>
        Draw(_content.PrimaryInfectionRiskAtNeighborSector);

    public float GetPeriodicIncreasingInfectionRisk() =>
        Draw(_content.PeriodicIncreasingInfectionRisk);

    private float Draw(FloatRange range) => _random.Range(range.Min, range.Max);
}
