namespace Cordon.Shots.Scenarios;

/// <summary>The research window's pictures: a section with research done and running, and the start question.</summary>
internal static class ResearchPanelCatalog
{
    public static ScenarioRegistry RegisterResearchPanel(this ScenarioRegistry registry) => registry
        .Register(new ResearchPanelScenario("research-panel", 1280, 720, question: false))
        .Register(new ResearchPanelScenario("research-panel-1080", 1920, 1080, question: false))
        .Register(new ResearchPanelScenario("research-panel-question", 1280, 720, question: true))
        .Register(new ResearchPanelScenario("research-panel-measures", 1280, 720, question: false, measures: true));
}
