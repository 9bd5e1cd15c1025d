using Cordon.Desktop.Hosting;

namespace Cordon.Shots.Scenarios;

/// <summary>The player's way through the loading scene on a first start, shared by its screens' scenarios.</summary>
internal static class LoadingSceneSteps
{
    public static void ChooseLanguage(ScenarioContext context, string code)
    {
        context.LoadScene(GameScenes.Loading);
        context.Click($"LngPanel/{code}");
    }

    /// <summary>The language, the tutorial question (declined unless <paramref name="tutorial"/>), then the difficulty.</summary>
    public static void ChooseDifficulty(ScenarioContext context, string code, string difficulty = "MIDDLE", bool tutorial = false)
    {
        ChooseLanguage(context, code);
        context.Click(tutorial ? "ConfirmationPanel/OkButton" : "ConfirmationPanel/CancelButton");
        if (context.Ui.Root.Find("GameDifficultyPanel")?.ActiveInHierarchy ?? false)
            context.Click($"GameDifficultyPanel/GameDifficultyButtonsPool/{difficulty}");
    }

    /// <summary>A first start asks whether to play the tutorial before the difficulty: the answer is no.</summary>
    public static void DeclineTutorial(ScenarioContext context) => context.Click("ConfirmationPanel/CancelButton");

    /// <summary>Moves the pointer off every widget, so nothing is drawn hovered.</summary>
    public static void PointerAway(ScenarioContext context) => context.Ui.PointerMove(new Cordon.Platform.Ui.Vec2(4, 716));

    public static string Lower(string code) => code.ToLowerInvariant();
}
