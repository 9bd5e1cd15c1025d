namespace Cordon.Game.Content;

/// <summary>The rules that span records and files, run after every file has been read. A rule group runs only
/// when none of the files it reads has a missing part: on stand-in values it would only repeat that fault.</summary>
internal static class ContentValidator
{
    public static void Validate(GameContent content, ContentErrorList errors)
    {
        (Action<GameContent, ContentErrorList> Rules, string[] Reads)[] groups =
        [
            (SectorRules.Validate, [SectorsFile.Name, SimulationFile.Name, DifficultiesFile.Name]),
            (WorldMapRules.Validate, [WorldMapFile.Name, SectorsFile.Name]),
            (SimulationRules.Validate, [SimulationFile.Name, SectorsFile.Name, DifficultiesFile.Name]),
            (ModeRules.Validate, [ModesFile.Name]),
            (UnitRules.Validate, [UnitsFile.Name, SectorsFile.Name]),
            (EconomyRules.Validate, [BoostsFile.Name, PlatformFile.Name, SimulationFile.Name, StoreFile.Name]),
            (ResearchRules.Validate, [ResearchFile.Name, ModesFile.Name, UnitsFile.Name]),
            (InterfaceRules.Validate, [InterfaceFile.Name, BoostsFile.Name, ModesFile.Name, ResearchFile.Name,
                SectorsFile.Name, SimulationFile.Name, UnitsFile.Name]),
        ];
        // The groups only read the content, so they run side by side; their faults are listed in this order.
        var found = new ContentErrorList[groups.Length];
        Parallel.For(0, groups.Length, i =>
        {
            found[i] = errors.ForRules();
            if (!groups[i].Reads.Any(errors.IsDamaged))
                groups[i].Rules(content, found[i]);
        });
        foreach (ContentErrorList list in found)
            errors.Merge(list);
    }
}
