using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>The player's way into a running game and around its main screen, shared by the main screen's scenarios.</summary>
internal static class MainScreenSteps
{
    /// <summary>A first start in a language (English unless told) at the middle difficulty, then <paramref name="minutes"/> of play.</summary>
    public static MainScene NewGame(ScenarioContext context, double minutes, string language = "EN", bool tutorial = false)
    {
        LoadingSceneSteps.ChooseDifficulty(context, language, tutorial: tutorial);
        context.Advance(1);
        if (context.Scene is not MainScene scene)
            throw new InvalidOperationException($"The main scene did not open: scene {context.Scene.Index} is showing");
        // Hours of play in one-second steps: every timed routine sees the times it would see frame by frame.
        for (int s = 0; s < minutes * 60; s++)
            context.Scheduler.Advance(1);
        context.Advance(0.1);
        LoadingSceneSteps.PointerAway(context);
        return scene;
    }

    /// <summary>The sector hit hardest so far (infected and dead against its starting population).</summary>
    public static Sector WorstSector(MainScene scene) =>
        scene.SectorsManager.SectorsList.MaxBy(s => s.GetInfectedAndDiedPopulationPercentFromHealthyAtStart())!;

    /// <summary>Clicks a point of the sector's land, as the player would.</summary>
    public static void PressSector(ScenarioContext context, MainScene scene, int sector)
    {
        Vec2 p = scene.Screen.Map.PointOn(sector);
        context.Ui.Click(p);
        context.Advance(0.05);
        LoadingSceneSteps.PointerAway(context);
    }
}
