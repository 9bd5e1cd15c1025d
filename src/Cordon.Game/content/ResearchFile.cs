/*
 * Builds the research tree from research.json through nested readers: Read calls ReadSection for
 * the sections, which calls ReadSequence, which calls ReadUnit. Each level passes its index down,
 * so a unit knows its sequence and section without the file repeating them.
 * ResearchTree.FromSections then makes the tree from the finished sections. Values are checked
 * here one at a time; counts, index agreement and links are left to ResearchRules.
 */
using Cordon.Game.Research;

namespace Cordon.Game.Content;

/// <summary>Reads <c>research.json</c>: <c>{ "sections": [ { "sequences": [ { "units": [ ... ] } ] } ] }</c>,
/// the tree in its own order. Positions (in the section, the sequence) come from the order in the file.</summary>
internal static class ResearchFile
{
    public const string Name = "research.json";

    public static ResearchTree Read(ContentNode root)
    {
        root.IsObject();
        IReadOnlyList<ResearchSectionDefinition> sections = root.List("sections", ReadSection);
        root.End();
        return ResearchTree.FromSections(sections);
    }

    private static ResearchSectionDefinition? ReadSection(ContentNode node)
    {
        if (!node.IsObject())
            return null;
        // Read ahead of the initializer because the reader of the sequences needs it. Children
        // receive the index as written in the file, not the section's position; ResearchRules
        // reports a difference between the two.
        int sectionIndex = node.Int("sectionIndex", ContentRule.NonNegative);
        var section = new ResearchSectionDefinition
        {
            SectionIndex = sectionIndex,
            Name = node.Text("name"),
            Sequences = node.List("sequences", n => ReadSequence(n, sectionIndex)),
        };
        node.End();
        return section;
    }

    private static ResearchSequenceDefinition? ReadSequence(ContentNode node, int sectionIndex)
    {
        if (!node.IsObject())
            return null;
        int sequenceIndex = node.Int("researchSequenceIndex", ContentRule.NonNegative);
        // Starts again at 0 for each sequence and is raised by the lambda on every call, so the
        // third unit gets position 2. It is raised even when ReadUnit returns null, which keeps
        // the later units at their places in the file.
        int position = 0;
        var sequence = new ResearchSequenceDefinition
        {
            ResearchSequenceIndex = sequenceIndex,
            Name = node.Text("name"),
            SectionIndex = sectionIndex,
            IsAvailableAtStartSequence = node.Flag("isAvailableAtStartSequence"),
            Units = node.List("units", n => ReadUnit(n, sequenceIndex, sectionIndex, position++)),
        };
        node.End();
        return sequence;
    }

    private static ResearchUnitDefinition? ReadUnit(ContentNode node, int sequenceIndex, int sectionIndex, int position)
    {
        if (!node.IsObject())
            return null;
        // The optional links are read under ContentRule.Any because a target may stand further
        // down the file; whether it exists can be judged only on the whole tree, in ResearchRules.
        var unit = new ResearchUnitDefinition
        {
            ResearchIndex = node.Int("researchIndex", ContentRule.NonNegative),
            ResearchIndexAtSequence = position,
            SequenceIndex = sequenceIndex,
            SectionIndex = sectionIndex,
            Name = node.Text("name"),
            Kind = node.Choice<ResearchKind>("kind"),
            ResearchType = node.Choice<RESEARCH_TYPE>("researchType"),
            UsingEffectType = node.Choice<USING_EFFECT_TYPE>("usingEffectType"),
            DefaultResearchTimeSec = node.Number("defaultResearchTimeSec", ContentRule.Positive),
            ResearchPrice = node.Int("researchPrice", ContentRule.NonNegative),
            IsUseBooster = node.Flag("isUseBooster"),
            EffectValue = node.Float("effectValue", ContentRule.NonNegative),
            Icon = node.Text("icon"),
            WillOpenedAtStoreUnit = node.OptionalInt("willOpenedAtStoreUnit", ContentRule.Any),
            BringAccessToResearchUnit1 = node.OptionalInt("bringAccessToResearchUnit1", ContentRule.Any),
            BringAccessToResearchUnit2 = node.OptionalInt("bringAccessToResearchUnit2", ContentRule.Any),
            BringAccessToResearchSequence = node.OptionalInt("bringAccessToResearchSequence", ContentRule.Any),
        };
        node.End();
        return unit;
    }
}
