namespace Cordon.Shots.Scenarios;

/// <summary>The world summary's pictures: during play, at a win and at a game over, and during play at full HD.</summary>
internal static class WorldPanelCatalog
{
    public static ScenarioRegistry RegisterWorldPanel(this ScenarioRegistry registry) => registry
        .Register(new WorldPanelScenario("world-panel", 1280, 720, WorldPanelEnding.None))
        .Register(new WorldPanelScenario("world-panel-1080", 1920, 1080, WorldPanelEnding.None))
        .Register(new WorldPanelScenario("world-panel-win", 1280, 720, WorldPanelEnding.Win))
        .Register(new WorldPanelScenario("world-panel-game-over", 1280, 720, WorldPanelEnding.GameOver));
}
