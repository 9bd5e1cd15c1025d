using Cordon.Game.Scenes;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A running game where the player supplies the sector hit hardest: either the common storage open for the delivery
/// with the amount picker, or the sector panel after two deliveries with its two unit tiles counting down.
/// </summary>
public sealed class StoragePanelScenario(string name, int width, int height, bool picker) : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, 12);
        int sector = MainScreenSteps.WorstSector(scene).SectorIndex;
        MainScreenSteps.PressSector(context, scene, sector);
        var common = (CommonStorage)scene.GameManager.CommonStorage;
        if (picker)
        {
            Pick(context, common, 0);
            context.Ui.Get<Slider>("Dialogs/ConfirmationPanelWithSlider/Slider").NormalizedValue = 0.35f;
        }
        else
        {
            // Two deliveries, then a press on the second tile: its description box shows beside the panel.

            Deliver(context, common, 0, 0.5f);
            context.Advance(7);
            Deliver(context, common, common.UnitsList.ToList().FindIndex(u => !u.IsIPM), 1f);
            context.Advance(3);
            context.Ui.Click("Panels/SectorPanel/UnitsScrollView/Content/UnitTile1/Button");
        }
        context.Advance(0.1);
        LoadingSceneSteps.PointerAway(context);
    }

    private static void Pick(ScenarioContext context, CommonStorage common, int row)
    {
        context.Ui.Click("Panels/SectorPanel/AddUnitButton");
        context.Advance(0.05);
        context.Advance(1);
        // A double press picks the entry (a single one describes it).
        string path = "Panels/CommonStoragePanel/UnitsScrollView/Content/Row" + Math.Max(0, row);
        context.Ui.Click(path);
        context.Ui.Click(path);
        context.Advance(0.05);
    }

    private static void Deliver(ScenarioContext context, CommonStorage common, int row, float share)
    {
        Pick(context, common, row);
        context.Ui.Get<Slider>("Dialogs/ConfirmationPanelWithSlider/Slider").NormalizedValue = share;
        context.Ui.Click("Dialogs/ConfirmationPanelWithSlider/OkButton");
        context.Advance(0.05);
    }
}
