namespace Cordon.Game.Content;

/// <summary>The rules that span records and files, run after every file has been read.</summary>
internal static class ContentValidator
{
    public static void Validate(GameContent content, ContentErrorList errors)
    {
        SectorRules.Validate(content, errors);
        WorldMapRules.Validate(content, errors);
        SimulationRules.Validate(content, errors);
        ModeRules.Validate(content, errors);
        UnitRules.Validate(content, errors);
        EconomyRules.Validate(content, errors);
        ResearchRules.Validate(content, errors);
        InterfaceRules.Validate(content, errors);
    }
}
