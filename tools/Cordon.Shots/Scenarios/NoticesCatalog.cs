namespace Cordon.Shots.Scenarios;

/// <summary>The notices' pictures: all three kinds on screen, alone and beside the sector panel, in two languages and sizes.</summary>
internal static class NoticesCatalog
{
    public static ScenarioRegistry RegisterNotices(this ScenarioRegistry registry) => registry
        .Register(new NoticesScenario("notices", 1280, 720, "EN", openSector: false))
        .Register(new NoticesScenario("notices-1080", 1920, 1080, "EN", openSector: false))
        .Register(new NoticesScenario("notices-sector-panel", 1280, 720, "EN", openSector: true))
        .Register(new NoticesScenario("notices-de", 1280, 720, "DE", openSector: false))
        .Register(new NoticesScenario("notices-ru", 1280, 720, "RU", openSector: false));
}
