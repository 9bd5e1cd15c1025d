namespace Cordon.Shots.Scenarios;

/// <summary>The measure rows' pictures: a question open over them, the improvement box, the rows alone.</summary>
internal static class ModePanelCatalog
{
    public static ScenarioRegistry RegisterModePanel(this ScenarioRegistry registry) => registry
        .Register(new ModePanelScenario("mode-panel", 1280, 720))
        .Register(new ModePanelScenario("mode-panel-improvement", 1280, 720, improvement: true))
        .Register(new ModePanelScenario("mode-panel-rows", 1280, 720, rowsOnly: true))
        .Register(new ModePanelScenario("mode-panel-ru", 1280, 720, language: "RU"))
        .Register(new ModePanelScenario("mode-panel-improvement-ru", 1280, 720, improvement: true, language: "RU"));
}
