namespace Cordon.Shots.Scenarios;

/// <summary>A first start played through: language, no tutorial, a difficulty, the load, and the main scene it opens.</summary>
public sealed class LoadingSceneToMainScenario(string code) : IScenario
{
    public string Name => $"loading-to-main-{LoadingSceneSteps.Lower(code)}";

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseDifficulty(context, code);
        context.Advance(1);
        if (context.Scene.Index != 1)
            throw new InvalidOperationException($"The main scene did not open: scene {context.Scene.Index} is showing");
        LoadingSceneSteps.PointerAway(context);
    }
}
