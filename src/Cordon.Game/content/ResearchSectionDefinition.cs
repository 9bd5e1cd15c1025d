namespace Cordon.Game.Content;

/// <summary>One section (page) of the research window, which is also one group of the research tree:
/// 0 vaccine, 1 protective means, 2 common, 3 measures.</summary>
public sealed record ResearchSectionDefinition
{
    public required int SectionIndex { get; init; }

    /// <summary>Designer-facing English name.</summary>
    public required string Name { get; init; }

    /// <summary>The sequences of the section, in tree order (their indices run on from the previous section).</summary>
    public required IReadOnlyList<ResearchSequenceDefinition> Sequences { get; init; }
}
