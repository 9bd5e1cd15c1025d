using Cordon.Game.Scenes;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A new game in a language, played for some minutes with coins to spend, then a panel opened the way the player
/// opens it (the steps press real widgets); with <paramref name="tutorial"/> the first start takes the tutorial.
/// </summary>
public sealed class PanelScenario(string name, string language, double minutes, Action<ScenarioContext, MainScene> open,
    bool tutorial = false) : IScenario
{
    public string Name => name;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, minutes, language, tutorial);
        scene.CommonWorld.IncreaseCashProfit(3_000_000_000, updateText: true);
        open(context, scene);
        context.Advance(1.5);
    }
}
