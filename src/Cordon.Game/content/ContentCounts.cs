namespace Cordon.Game.Content;

/// <summary>Counts the text tables are sized for and the few fixed places of the research tree; the content
/// must match them exactly.</summary>
public static class ContentCounts
{
    public const int Sectors = 13;
    public const int Difficulties = 3;
    public const int Modes = 10;
    public const int ModeLevels = 4;
    public const int Units = 24;
    public const int Boosts = 3;
    public const int ResearchUnits = 80;
    public const int ResearchSequences = 22;
    public const int ResearchSections = 4;
    public const int CoinPackages = 3;

    /// <summary>Sequences 0 to 3 are the vaccine chain, opened one after the other.</summary>
    public const int VaccineSequences = 4;

    /// <summary>The research whose completion makes the vaccine.</summary>
    public const int FinalVaccineResearch = 19;

    /// <summary>Research description groups by index: up to 28 the first description, 29 to 38 the second,
    /// 39 to 44 the third, and from 45 on the description of the mode at position <c>_effectValue</c>.</summary>
    public const int LastOfFirstDescriptionGroup = 28;
    public const int LastOfSecondDescriptionGroup = 38;
    public const int LastOfThirdDescriptionGroup = 44;
}
