namespace Cordon.Game.Content;

/// <summary>One chain of research, shown as one row of tiles in the research window.</summary>
public sealed record ResearchSequenceDefinition
{
    /// <summary><c>researchSequenceIndex</c>: its position in the tree; 0 to 3 are the vaccine chain.</summary>
    public required int ResearchSequenceIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>researchSequencesName[i]</c>.</summary>
    public required string Name { get; init; }

    /// <summary>The research window section (tree group) that holds the row.</summary>
    public required int SectionIndex { get; init; }

    /// <summary><c>_isAvailableAtStartSequence</c> of a new game: the chain is open and its first research can be started.</summary>
    public required bool IsAvailableAtStartSequence { get; init; }

    /// <summary>The research units in chain order (entry j has <c>_researchIndexAtSequence</c> j).</summary>
    public required IReadOnlyList<ResearchUnitDefinition> Units { get; init; }
}
