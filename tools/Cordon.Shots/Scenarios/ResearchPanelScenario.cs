using Cordon.Game.Research;
using Cordon.Game.Scenes;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A running game with the research window open at the vaccine section: the first research done and the second
/// counting down; or the start question over the window after a double press on the second research.
/// </summary>
public sealed class ResearchPanelScenario(string name, int width, int height, bool question, bool measures = false) : IScenario
{
    private const string Tile = "Panels/ResearchPanel/SectionsScrollView/Content/Section0/Row0/Tile";

    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, 1);
        scene.CommonWorld.IncreaseCashProfit(200_000_000, updateText: true);
        context.Ui.Click("TopBar/ResearchButton");
        context.Advance(0.05);
        Start(context, 0);
        for (int s = 0; s < 100; s++)
            context.Scheduler.Advance(1);
        if (measures)
        {
            // The measures section with a measure's research described.
            context.Ui.Click("Panels/ResearchPanel/SectionButton3");
            context.Advance(1);
            context.Ui.Click("Panels/ResearchPanel/SectionsScrollView/Content/Section3/Row1/Tile1");
        }
        else if (question)
        {
            DoublePress(context, 1);
        }
        else
        {
            Start(context, 1);
            for (int s = 0; s < 37; s++)
                context.Scheduler.Advance(1);
            // A press describes the running research in the strip at the foot of the window.
            context.Advance(1);
            context.Ui.Click(Tile + "1");
        }
        context.Advance(0.1);
        LoadingSceneSteps.PointerAway(context);
    }

    private static void Start(ScenarioContext context, int position)
    {
        DoublePress(context, position);
        context.Ui.Click("Dialogs/ConfirmationPanel/OkButton");
        context.Advance(0.05);
    }

    private static void DoublePress(ScenarioContext context, int position)
    {
        context.Advance(1);
        context.Ui.Click(Tile + position);
        context.Ui.Click(Tile + position);
        context.Advance(0.05);
    }
}
