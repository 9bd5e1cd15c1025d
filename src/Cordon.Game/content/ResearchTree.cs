namespace Cordon.Game.Content;

/// <summary>The whole research tree: four sections (the tree's groups) of sequences of research units.
/// <see cref="Sequences"/> and <see cref="Units"/> are flat views of the same records.</summary>
public sealed record ResearchTree
{
    /// <summary>The four sections in window order.</summary>
    public required IReadOnlyList<ResearchSectionDefinition> Sections { get; init; }

    /// <summary>Every sequence in tree order: entry k is sequence k.</summary>
    public required IReadOnlyList<ResearchSequenceDefinition> Sequences { get; init; }

    /// <summary>Every research unit ordered by research index: entry i is research i.</summary>
    public required IReadOnlyList<ResearchUnitDefinition> Units { get; init; }

    /// <summary>Builds the flat views from the sections.</summary>
    public static ResearchTree FromSections(IReadOnlyList<ResearchSectionDefinition> sections) => new()
    {
        Sections = sections,
        Sequences = sections.SelectMany(s => s.Sequences).ToArray(),
        Units = sections.SelectMany(s => s.Sequences).SelectMany(q => q.Units).OrderBy(u => u.ResearchIndex).ToArray(),
    };
}
