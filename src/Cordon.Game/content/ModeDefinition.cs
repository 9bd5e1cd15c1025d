using Cordon.Game.Measures;

namespace Cordon.Game.Content;

/// <summary>One mode kind (a measure a sector can take) with its four levels. Level-indexed lists hold
/// levels 0 to 3 (First, Second, Third, Four).</summary>
public sealed record ModeDefinition
{
    /// <summary><c>_modeIndex</c>; equals the position; selects <c>modesName</c>, <c>modesDescription</c> and the mode row.</summary>
    public required int ModeIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>modesName[i]</c>.</summary>
    public required string Name { get; init; }

    /// <summary>Designer-facing one-line description, the source of <c>modesDescription[i]</c>.</summary>
    public required string Description { get; init; }

    public required ModeKind Kind { get; init; }

    /// <summary><c>_currentLevel</c> of the configured object (a fresh copy starts at 0).</summary>
    public required int CurrentLevel { get; init; }

    /// <summary><c>_maxLevel</c>: the highest level index research can open.</summary>
    public required int MaxLevel { get; init; }

    /// <summary><c>_completionTimeFirstLevel</c> .. <c>_completionTimeFourLevel</c>: seconds of any transition at each level.</summary>
    public required IReadOnlyList<int> CompletionTimes { get; init; }

    /// <summary><c>_firstModeResultType</c>: what the benefit changes.</summary>
    public required MODE_RESULT_TYPE FirstModeResultType { get; init; }

    /// <summary><c>_firstResultValueFirstLevel</c> .. <c>_firstResultValueFourLevel</c>: risk points taken off, or recovery points added.</summary>
    public required IReadOnlyList<float> FirstResultValues { get; init; }

    /// <summary><c>_secondModeResultType</c>: what the cost changes (the earnings).</summary>
    public required MODE_RESULT_TYPE SecondModeResultType { get; init; }

    /// <summary><c>_secondResultValueFirstLevel</c> .. <c>_secondResultValueFourLevel</c>: the part of the
    /// sector's profit coefficient given up (0.05 = 5 % of its earnings).</summary>
    public required IReadOnlyList<float> SecondResultValues { get; init; }
}
