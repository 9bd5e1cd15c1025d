namespace Cordon.Shots.Scenarios;

/// <summary>The difficulty choice after the language, the middle difficulty hovered.</summary>
public sealed class LoadingSceneDifficultyScenario(string code) : IScenario
{
    public string Name => $"loading-difficulty-{LoadingSceneSteps.Lower(code)}";

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseLanguage(context, code);
        LoadingSceneSteps.DeclineTutorial(context);
        context.Hover("GameDifficultyPanel/GameDifficultyButtonsPool/MIDDLE");
    }
}
