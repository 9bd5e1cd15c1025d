namespace Cordon.Shots.Scenarios;

/// <summary>The tutorial question after the language was chosen on a first start.</summary>
public sealed class LoadingSceneTutorialScenario(string code) : IScenario
{
    public string Name => $"loading-tutorial-{LoadingSceneSteps.Lower(code)}";

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseLanguage(context, code);
        LoadingSceneSteps.PointerAway(context);
    }
}
