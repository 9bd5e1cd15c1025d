using Cordon.Game.Content;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Platform.Services;

namespace Cordon.Game.Scenes;

/// <summary>
/// The research window of the main scene, in the panels layer; the panels manager opens it.
/// It asks through the shared confirmation box and says "not enough coins" in the shared message box.
/// </summary>
public static class MainSceneResearchPanels
{
    public static ResearchPanel Connect(GameContent content, ResearchManager researchManager, MainSceneDialogs dialogs,
        ICommonBoostsPanel commonBoostsPanel, IShowBoostersPanel showBoostersPanel, MainScreen screen, ILog log)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(researchManager);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(screen);
        var panel = new ResearchPanel(screen.Layout.Panels, researchManager.Scheduler, researchManager, dialogs.ConfirmationPanel,
            dialogs.InformationPanel, commonBoostsPanel, showBoostersPanel, content.Interface.Panels, log);
        return panel;
    }
}
