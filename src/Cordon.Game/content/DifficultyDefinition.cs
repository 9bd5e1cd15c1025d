using Cordon.Game.Lifecycle;

namespace Cordon.Game.Content;

/// <summary>One difficulty's parameters (<c>GameDifficultyParametrs</c>); the game picks entry
/// LOW = 0, MIDDLE = 1, HIGH = 2 by position. Each range is drawn uniformly, both ends possible.</summary>
public sealed record DifficultyDefinition
{
    /// <summary><c>_gameDifficulty</c>: the difficulty the entry is meant for (a label; selection is by position).</summary>
    public required GAME_DIFFICULTY GameDifficulty { get; init; }

    /// <summary><c>_beginPeakInfectionSectorsAmount</c> (B): outbreaks of the first stage, the initial one included.</summary>
    public required int BeginPeakInfectionSectorsAmount { get; init; }

    /// <summary><c>_minInfectionUpdateTimeSeconds</c> .. <c>_maxInfectionUpdateTimeSeconds</c>: wait between two steps of an infection stage.</summary>
    public required FloatRange InfectionUpdateTimeSeconds { get; init; }

    /// <summary><c>_minPopoulationUpdateTimeSecondsFirst</c> .. <c>_maxPopulationUpdateTimeSecondsFirst</c>: wait before the first population update.</summary>
    public required FloatRange PopulationUpdateTimeSecondsFirst { get; init; }

    /// <summary><c>_minPopoulationUpdateTimeSecondsLatest</c> .. <c>_maxPopulationUpdateTimeSecondsLatest</c>: wait between later population updates.</summary>
    public required FloatRange PopulationUpdateTimeSecondsLatest { get; init; }

    /// <summary><c>_min/_maxPrimaryInfectionRiskAtEpicenterSector</c>: absolute-risk increase of an epicentre, percent points.</summary>
    public required FloatRange PrimaryInfectionRiskAtEpicenterSector { get; init; }

    /// <summary><c>_min/_maxPrimaryInfectionRiskAtNeighborSector</c>: absolute-risk increase of an epicentre's uninfected neighbour.</summary>
    public required FloatRange PrimaryInfectionRiskAtNeighborSector { get; init; }

    /// <summary><c>_periodicIncreasingInfectionRiskMin</c> .. <c>Max</c>: risk increase per pass of stages 2 and 3.</summary>
    public required FloatRange PeriodicIncreasingInfectionRisk { get; init; }

    /// <summary><c>_firstInfectionEffectEpicenter</c>: a neighbour's risk from which it infects an uninfected sector (stage 2).</summary>
    public required float FirstInfectionEffectEpicenter { get; init; }

    /// <summary><c>_firstInfectionEffectNeighbor</c>: absolute-risk increase of a sector infected by a neighbour (stage 2).</summary>
    public required float FirstInfectionEffectNeighbor { get; init; }

    /// <summary><c>_percentOfSavedWorldPopulation</c>: the alive share (healthy plus recovered), percent, that wins and below which the game is lost.</summary>
    public required float PercentOfSavedWorldPopulation { get; init; }
}
