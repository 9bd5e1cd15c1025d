using Cordon.Game.Startup;

namespace Cordon.Shots.Scenarios;

/// <summary>The loading scene's screens: the language choice once, every other screen in all six languages.</summary>
internal static class LoadingSceneCatalog
{
    public static ScenarioRegistry RegisterLoadingScene(this ScenarioRegistry registry)
    {
        registry.Register(new LoadingSceneLanguageScenario());
        foreach (string code in LanguageCodes.All)
        {
            registry.Register(new LoadingSceneDifficultyScenario(code))
                .Register(new LoadingSceneProgressScenario(code))
                .Register(new LoadingSceneNoInternetScenario(code))
                .Register(new LoadingSceneServerDownScenario(code))
                .Register(new LoadingSceneToMainScenario(code));
        }
        return registry;
    }
}
