namespace Cordon.Shots.Scenarios;

/// <summary>The same game with the sector panel open on the sector hit hardest, opened by pressing its land.</summary>
public sealed class MainScreenSectorPanelScenario(string name, int width, int height, double minutes) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        var scene = MainScreenSteps.NewGame(context, minutes);
        MainScreenSteps.PressSector(context, scene, MainScreenSteps.WorstSector(scene).SectorIndex);
    }
}
