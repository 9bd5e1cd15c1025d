namespace Cordon.Shots.Scenarios;

/// <summary>The main screen's pictures: the map after outbreaks, the sector panel, an alarm, at two window sizes.</summary>
internal static class MainScreenCatalog
{
    /// <summary>Minutes of play before the picture: the first outbreaks have spread and the red overlays have risen.</summary>
    private const double Minutes = 25;

    public static ScenarioRegistry RegisterMainScreen(this ScenarioRegistry registry) => registry
        .Register(new MainScreenOutbreaksScenario("main-screen-outbreaks", 1280, 720, Minutes))
        .Register(new MainScreenOutbreaksScenario("main-screen-outbreaks-1080", 1920, 1080, Minutes))
        .Register(new MainScreenSectorPanelScenario("main-screen-sector-panel", 1280, 720, Minutes))
        .Register(new MainScreenSectorPanelScenario("main-screen-sector-panel-1080", 1920, 1080, Minutes))
        .Register(new MainScreenSectorOffScenario())
        .Register(new MainScreenAlarmScenario())
        .Register(new MainScreenIconsScenario());
}
