using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>
/// A running game in a language: the research window with its strip of boosts and a research running, with or
/// without the boost picker open over it; the picker opened from a measure being switched on; or the shop's boosts
/// section (drawn in a card of its own until the shop hosts it) with a boost described or its amount picker open.
/// </summary>
public sealed class BoostsScenario(string name, string language, BoostsScenario.View view) : IScenario
{
    private const string Tile = "Panels/ResearchPanel/SectionsScrollView/Content/Section0/Row0/Tile0";

    public enum View
    {
        ResearchStrip,
        ResearchPicker,
        ModePicker,
        ShopDescription,
        ShopPicker,
    }

    public string Name => name;

    public void Setup(ScenarioContext context)
    {
        MainScene scene = MainScreenSteps.NewGame(context, 1, language);
        scene.CommonWorld.IncreaseCashProfit(3_000_000_000, updateText: true);
        switch (view)
        {
            case View.ResearchStrip or View.ResearchPicker:
                context.Ui.Click("TopBar/ResearchButton");
                context.Advance(1);
                context.Ui.Click(Tile);
                context.Ui.Click(Tile);
                context.Advance(0.05);
                context.Ui.Click("Dialogs/ConfirmationPanel/OkButton");
                context.Advance(20);
                if (view == View.ResearchPicker)
                    context.Ui.Click(Tile + "/BoostButton");
                break;
            case View.ModePicker:
                MainScreenSteps.PressSector(context, scene, 0);
                context.Click("Panels/SectorPanel/ModesScrollView/Content/ModePanel0/ModeToggle");
                context.Advance(0.05);
                context.Click("Dialogs/ConfirmationPanel/OkButton");
                context.Advance(30);
                context.Click("Panels/SectorPanel/ModesScrollView/Content/ModePanel0/BoostButton");
                break;
            default:
                OpenShopSection(context, scene);
                break;
        }
        context.Advance(0.1);
        LoadingSceneSteps.PointerAway(context);
    }

    private void OpenShopSection(ScenarioContext context, MainScene scene)
    {
        // The shop from the top bar, at its boosts, as the player opens it.
        context.Click("TopBar/ShopButton");
        context.Click("Panels/ShopPanel/SectionButton2");
        context.Advance(0.05);
        string tile = "Panels/ShopPanel/SectionsScrollView/Content/BoostsPanel/BoostShopPanel1";
        context.Click(tile);
        if (view == View.ShopPicker)
        {
            context.Click(tile);
            context.Advance(0.05);
            context.DragSlider("Dialogs/ConfirmationPanelWithSliderStore/Slider", 0.5f);
        }
    }
}
