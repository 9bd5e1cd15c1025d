namespace Cordon.Game.Content;

/// <summary>The rules that span records and files, run after every file has been read. A rule group runs only
/// when none of the files it reads has a missing part: on stand-in values it would only repeat that fault.</summary>
internal static class ContentValidator
{
    public static void Validate(GameContent content, ContentErrorList errors)
    {
        void Run(Action<GameContent, ContentErrorList> rules, params string[] reads)
        {
            if (!reads.Any(errors.IsDamaged))
                rules(content, errors);
        }

        Run(SectorRules.Validate, SectorsFile.Name, SimulationFile.Name, DifficultiesFile.Name);
        Run(WorldMapRules.Validate, WorldMapFile.Name, SectorsFile.Name);
        Run(SimulationRules.Validate, SimulationFile.Name, SectorsFile.Name, DifficultiesFile.Name);
        Run(ModeRules.Validate, ModesFile.Name);
        Run(UnitRules.Validate, UnitsFile.Name, SectorsFile.Name);
        Run(EconomyRules.Validate, BoostsFile.Name, PlatformFile.Name, SimulationFile.Name, StoreFile.Name);
        Run(ResearchRules.Validate, ResearchFile.Name, ModesFile.Name, UnitsFile.Name);
        Run(InterfaceRules.Validate, InterfaceFile.Name, BoostsFile.Name, ModesFile.Name, ResearchFile.Name,
            SectorsFile.Name, SimulationFile.Name, UnitsFile.Name);
    }
}
