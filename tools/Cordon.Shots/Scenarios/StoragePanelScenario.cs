using Cordon.Game.Scenes;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A running game where the player supplies the sector hit hardest: either the common storage open for the delivery
/// with the digit pad, or the sector panel after two deliveries with its two unit tiles counting down.
/// </summary>
public sealed class StoragePanelScenario(string name, int width, int height, bool picker, string language = "EN") : IScenario
{
    public string Name => name;

    public int WindowWidth => width;

    public int WindowHeight => height;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, 12, language);
        int sector = MainScreenSteps.WorstSector(scene).SectorIndex;
        MainScreenSteps.PressSector(context, scene, sector);
        var common = (CommonStorage)scene.GameManager.CommonStorage;
        if (picker)
        {
            Pick(context, common, 0);
            Type(context, "35");
        }
        else
        {
            // Two deliveries, then a press on the second tile: its description box shows beside the panel.

            Deliver(context, common, 0, max: false);
            context.Advance(7);
            Deliver(context, common, common.UnitsList.ToList().FindIndex(u => !u.IsIPM), max: true);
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

    /// <summary>Delivers 500 units of the row's entry, or with <paramref name="max"/> all the sector has room for.</summary>
    private static void Deliver(ScenarioContext context, CommonStorage common, int row, bool max)
    {
        Pick(context, common, row);
        if (max)
            context.Ui.Click(Pad + "MaxKey");
        else
            Type(context, "500");
        context.Ui.Click(Pad + "OkButton");
        context.Advance(0.05);
    }

    private const string Pad = "Dialogs/ConfirmationPanelWithCalculatorStorage/";

    /// <summary>Presses the digit pad's keys for <paramref name="digits"/>.</summary>
    private static void Type(ScenarioContext context, string digits)
    {
        foreach (char digit in digits)
            context.Ui.Click(Pad + "Key" + digit);
    }
}
