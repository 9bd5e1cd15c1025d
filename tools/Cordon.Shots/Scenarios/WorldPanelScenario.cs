using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;

namespace Cordon.Shots.Scenarios;

/// <summary>How the game shown in a world summary picture stands.</summary>
public enum WorldPanelEnding
{
    /// <summary>Still running: the player opens the summary from the top bar.</summary>
    None,

    /// <summary>The vaccine is researched while most of the world lives: the next day's check wins the game.</summary>
    Win,

    /// <summary>The epidemic has killed most of the world: the next day's check loses the game.</summary>
    GameOver,
}

/// <summary>The world summary: opened during play by the world button, or shown by the game manager at the end.</summary>
public sealed class WorldPanelScenario(string name, int width, int height, WorldPanelEnding ending) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, 12);
        switch (ending)
        {
            case WorldPanelEnding.None:
                context.Click("TopBar/WorldButton");
                context.Advance(0.05);
                break;
            case WorldPanelEnding.Win:
                scene.GameManager.SetThatVaccineResearched();
                NextDay(context, scene);
                break;
            case WorldPanelEnding.GameOver:
                // The sectors' people die as an unchecked epidemic would have killed them; the day's check sees it.
                foreach (Sector sector in scene.SectorsManager.SectorsList)
                {
                    // The sector takes the changed numbers back the way a load gives them.
                    var record = new SectorSaved();
                    sector.SaveSector(record);
                    double dying = record._healthyPopulationAmount * 0.8;
                    record._healthyPopulationAmount -= dying;
                    record._deadPopulationAmount += dying;
                    sector.LoadSavedSector(record);
                }
                NextDay(context, scene);
                break;
        }
        LoadingSceneSteps.PointerAway(context);
    }

    private static void NextDay(ScenarioContext context, MainScene scene)
    {
        for (int s = 0; s <= scene.SectorsManager.Tuning.GameDayTimeSeconds; s++)
            context.Scheduler.Advance(1);
        context.Advance(0.1);
    }
}
