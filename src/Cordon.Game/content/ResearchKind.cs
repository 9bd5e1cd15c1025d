namespace Cordon.Game.Content;

/// <summary>Which of the four research unit kinds a research is: what its completion does.</summary>
public enum ResearchKind
{
    /// <summary>A step of the vaccine chain; research 19 makes the vaccine, the others have no effect of their own.</summary>
    VaccineResearchUnit = 0,

    /// <summary>Puts the unit kind <see cref="ResearchUnitDefinition.WillOpenedAtStoreUnit"/> on sale.</summary>
    IPMResearchUnit = 1,

    /// <summary>Raises by one the level the player may use of the mode whose index is <see cref="ResearchUnitDefinition.EffectValue"/>.</summary>
    ModesResearchUnit = 2,

    /// <summary>Adds <see cref="ResearchUnitDefinition.EffectValue"/> percent points to the research speed.</summary>
    ResearchingSpeedUpUnit = 3,
}
