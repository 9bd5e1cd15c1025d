using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A new game played until an outbreak notice and a day notice are on screen together, fully faded in, and then
/// the final vaccine research is completed, so the stack shows all three kinds of notice at once.
/// </summary>
public sealed class NoticesScenario(string name, int width, int height, string language, bool openSector) : IScenario
{
    /// <summary>How long the game may run to find the two notices together.</summary>
    private const double LongestSeconds = 15 * 60;

    private const int FinalVaccineResearch = 19;

    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseDifficulty(context, language);
        context.Advance(1);
        if (context.Scene is not MainScene scene)
            throw new InvalidOperationException($"The main scene did not open: scene {context.Scene.Index} is showing");
        var notices = (PopUpWindowsManager)scene.GameManager.PopUpWindowsManager;

        double played = 0;
        while (!FullyShown(notices, POP_UP_WINDOW_MESSAGE_TYPE.DAY_COUNTER) || !FullyShown(notices, POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR))
        {
            if (played > LongestSeconds)
                throw new InvalidOperationException($"No day notice and sector notice were on screen together in {LongestSeconds} s of play");
            context.Scheduler.Advance(ScenarioContext.FrameSeconds);
            played += ScenarioContext.FrameSeconds;
        }

        string research = scene.GameManager.LanguageSystem.MainSceneText.researchUnitsName[FinalVaccineResearch];
        notices.AddMessageAtResearchesDoneRegistr(new NoticesResearch(research, section: 0));
        if (openSector)
            MainScreenSteps.PressSector(context, scene, MainScreenSteps.WorstSector(scene).SectorIndex);
        context.Advance(notices.IncreasingPanelAlphaSpeed / notices.IncreasingPanelAlphaDegree + 0.05);
        LoadingSceneSteps.PointerAway(context);
    }

    private static bool FullyShown(PopUpWindowsManager notices, POP_UP_WINDOW_MESSAGE_TYPE kind)
    {
        int index = notices.PopUpWindowIndexOf(kind);
        return index < notices.PopUpWindowsList.Count && notices.PopUpWindowsList[index].CanvasGroupComponent is { ActiveInHierarchy: true, Alpha: >= 1 };
    }
}
