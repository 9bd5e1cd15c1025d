using Cordon.Game.Research;

namespace Cordon.Game.Content;

/// <summary>One research of the tree. References are indices: research units by <see cref="ResearchIndex"/>,
/// sequences by their index, unit kinds by their index; none means not set.</summary>
public sealed record ResearchUnitDefinition
{
    /// <summary><c>_researchIndex</c>: 0 to 79; selects <c>researchUnitsName</c> and the description group.</summary>
    public required int ResearchIndex { get; init; }

    /// <summary><c>_researchIndexAtSequence</c>: the position in its sequence, from 0.</summary>
    public required int ResearchIndexAtSequence { get; init; }

    /// <summary>The sequence that holds it.</summary>
    public required int SequenceIndex { get; init; }

    /// <summary>The research window section of its tile (<c>_boundToCommonResearchPanelIndex</c>).</summary>
    public required int SectionIndex { get; init; }

    /// <summary>Designer-facing English name, the source of <c>researchUnitsName[i]</c>.</summary>
    public required string Name { get; init; }

    public required ResearchKind Kind { get; init; }

    /// <summary><c>_researchType</c>: how the description box shows it and what its sequence's end opens.</summary>
    public required RESEARCH_TYPE ResearchType { get; init; }

    /// <summary><c>_usingEffectType</c>: a tag of the effect, read by nothing.</summary>
    public required USING_EFFECT_TYPE UsingEffectType { get; init; }

    /// <summary><c>_defaultResearchTimeSec</c>: full duration in seconds, before any research speed-up.</summary>
    public required double DefaultResearchTimeSec { get; init; }

    /// <summary><c>_researchPrice</c>: coins paid when it starts.</summary>
    public required int ResearchPrice { get; init; }

    /// <summary><c>_isUseBooster</c>: boosts may be used on it.</summary>
    public required bool IsUseBooster { get; init; }

    /// <summary><c>_effectValue</c>: mode research and every research from index 45 on: a mode index (whose
    /// description the box shows); speed-up research: percent points of research speed.</summary>
    public required float EffectValue { get; init; }

    /// <summary><c>_researchSprite</c>: the picture's id.</summary>
    public required string Icon { get; init; }

    /// <summary><c>_willOpenedAtStoreUnit</c>: the unit kind an <see cref="ResearchKind.IPMResearchUnit"/> puts on sale.</summary>
    public required int? WillOpenedAtStoreUnit { get; init; }

    /// <summary><c>bringAccessToResearchUnit1</c>: research opened when this one completes and is not the last of its sequence.</summary>
    public required int? BringAccessToResearchUnit1 { get; init; }

    /// <summary><c>bringAccessToResearchUnit2</c>: a second research opened in the same case (only looked at when the first is set).</summary>
    public required int? BringAccessToResearchUnit2 { get; init; }

    /// <summary><c>_bringAccesToResearchsSequence</c>: sequence opened when this one completes as the last of a
    /// sequence and is not a vaccine research.</summary>
    public required int? BringAccessToResearchSequence { get; init; }
}
