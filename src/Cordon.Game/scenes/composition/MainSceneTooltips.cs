/*
 * Registers the tips with one Tooltips object, which the status strip and the map tooltip then
 * share. The texts are given as functions that read the session's text table when called. Place
 * has to run once the panels and dialogs are in the UI tree, because it searches that tree a
 * single time and a close cross added later gets no tip.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The main scene's tooltips: every top-bar button, the coin balance, the status strip, the map's sectors and
/// every close cross of the panels and dialogs. The card goes above everything built before it.
/// </summary>
internal static class MainSceneTooltips
{
    public static (Tooltips Tooltips, MainScreenStatusStrip Strip) Place(UiRoot ui, Scheduler scheduler, MainScreen screen,
        MainSceneSession session, SectorsManager sectors, ResearchManager research)
    {
        var tooltips = new Tooltips(ui, scheduler);
        MainScreenLayout layout = screen.Layout;
        MainSceneLang Text() => session.LanguageSystem.MainSceneText;
        (Button Button, int Legend)[] described =
        [
            (layout.StorageButton, 8), (layout.ShopButton, 9), (layout.ResearchButton, 10), (layout.WorldButton, 11),
            (layout.LegendButton, 12), (layout.SoundButton, 13), (layout.FeedbackButton, 14), (layout.LanguageButton, 15),
        ];
        // Each pass captures its own index, so the storage button keeps reading entry 8 and the
        // language button entry 15.
        foreach ((Button button, int legend) in described)
            tooltips.Add(button, () => Text().legendDescriptions[legend]);
        tooltips.Add(layout.CoinsButton, () => Text().tooltips[0]);
        tooltips.Add(layout.SaveButton, () => Text().tooltips[1]);
        // The bar's tip depends on the point: inside the profit text or the coins badge it is
        // entry 7, elsewhere null.
        tooltips.Add(layout.TopBar, p =>
            layout.CashProfitText.Rect.Contains(p) || layout.CoinsBadge.Rect.Contains(p) ? new TooltipTip(Text().tooltips[7]) : null);
        foreach (Button close in CloseButtons(ui.Root))
            tooltips.Add(close, () => Text().tooltips[2]);
        var strip = new MainScreenStatusStrip(layout, session, sectors, research, tooltips, scheduler);
        _ = new MainScreenMapTooltip(screen.Map, sectors.SectorsObject, session.LanguageSystem, tooltips);
        ui.Root.Add(tooltips.Card);
        return (tooltips, strip);
    }

    /// <summary>Every button that shows only the close cross.</summary>
    private static IEnumerable<Button> CloseButtons(Node node)
    {
        // A match does not end the search, since the button's own children are walked next.
        if (node is Button { Picture: MainScreenIcons.Close } button)
            yield return button;
        foreach (Node child in node.Children)
            foreach (Button found in CloseButtons(child))
                yield return found;
    }
}
