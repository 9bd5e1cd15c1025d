namespace Cordon.Shots.Scenarios;

/// <summary>
/// The sector panel's measures: one in force, one being switched on, and the question of switching on a third
/// open over the panel; with <paramref name="improvement"/>, a raised level offered and its box open instead;
/// with <paramref name="rowsOnly"/>, no box: the rows alone, the third scrolled into view.
/// </summary>
public sealed class ModePanelScenario(string name, int width, int height, bool improvement = false, bool rowsOnly = false, string language = "EN") : IScenario
{
    private const string Rows = "Panels/SectorPanel/ModesScrollView/Content/";

    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        var scene = MainScreenSteps.NewGame(context, 1, language);
        MainScreenSteps.PressSector(context, scene, 0);
        SwitchOn(context, 0);
        context.Advance(125);
        if (improvement)
            scene.ModeManager.IncreaseModeLevel(0);
        SwitchOn(context, 1);
        context.Advance(37);
        // Leaving and opening the panel again shows the row with its raised level.
        MainScreenSteps.PressSector(context, scene, 0);
        if (rowsOnly)
        {
            context.Wheel("Panels/SectorPanel/ModesScrollView", -1);
            context.Advance(0.05);
            LoadingSceneSteps.PointerAway(context);
            return;
        }
        context.Click(improvement ? Rows + "ModePanel0/LevelButton" : Rows + "ModePanel2/ModeToggle");
        context.Advance(0.05);
        LoadingSceneSteps.PointerAway(context);
    }

    private static void SwitchOn(ScenarioContext context, int kind)
    {
        context.Click(Rows + $"ModePanel{kind}/ModeToggle");
        context.Advance(0.05);
        context.Click("Dialogs/ConfirmationPanel/OkButton");
        context.Advance(0.05);
    }
}
