using Cordon.Desktop.Hosting;

namespace Cordon.Shots.Scenarios;

/// <summary>The first screen of a first start: the six languages, each under its own name, one of them hovered.</summary>
public sealed class LoadingSceneLanguageScenario : IScenario
{
    public string Name => "loading-language";

    public void Setup(ScenarioContext context)
    {
        context.LoadScene(GameScenes.Loading);
        context.Hover("LngPanel/FR");
    }
}
