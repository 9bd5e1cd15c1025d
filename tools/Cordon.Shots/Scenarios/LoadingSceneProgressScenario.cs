namespace Cordon.Shots.Scenarios;

/// <summary>The loading label and bar once the time has come and the main scene is being built.</summary>
public sealed class LoadingSceneProgressScenario(string code) : IScenario
{
    public string Name => $"loading-progress-{LoadingSceneSteps.Lower(code)}";

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseDifficulty(context, code);
        LoadingSceneSteps.PointerAway(context);
        context.Advance(ScenarioContext.FrameSeconds);
    }
}
