using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// The first outbreak's red alarm at the height of a pulse, with the pointer over another sector so it is lit.
/// </summary>
public sealed class MainScreenAlarmScenario : IScenario
{
    public string Name => "main-screen-alarm";

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseDifficulty(context, "EN");
        context.Advance(1);
        var scene = (Cordon.Game.Scenes.MainScene)context.Scene;
        // The first outbreak falls when the start delay ends; the pulse peaks 0.4 s later.
        while (!scene.SectorsManager.SectorsList.Any(s => s.AbsoluteInfectionRisk > 0))
            context.Advance(0.05);
        context.Advance(0.35);
        int epicentre = scene.SectorsManager.SectorsList.First(s => s.AbsoluteInfectionRisk > 0).SectorIndex;
        int other = epicentre == 0 ? 2 : 0;
        Vec2 p = scene.Screen.Map.PointOn(other);
        context.Ui.PointerMove(p);
        context.Advance(0.05);
    }
}
