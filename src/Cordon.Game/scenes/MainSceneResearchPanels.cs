using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Platform.Services;

namespace Cordon.Game.Scenes;

/// <summary>
/// The research window of the main scene, in the panels layer, opened and closed by the top bar's research button.
/// It asks through the shared confirmation box and says "not enough coins" in the shared message box, so it is
/// connected after the measure rows have made them.
/// </summary>
public static class MainSceneResearchPanels
{
    public static ResearchPanel Connect(GameContent content, GameManager gameManager, MainScreen screen, ILog log)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(screen);
        var modeManager = gameManager.ModeManager as ModeManager
            ?? throw new InvalidOperationException("The research window needs the scene's mode manager");
        var confirmation = modeManager.ConfirmationPanel
            ?? throw new InvalidOperationException("The research window needs the shared confirmation box made first");
        var researchManager = gameManager.ResearchManager as ResearchManager
            ?? throw new InvalidOperationException("The research window needs the scene's research manager");
        var panel = new ResearchPanel(screen.Layout.Panels, researchManager.Scheduler, researchManager, confirmation,
            modeManager.InformationPanel, content.Interface.Panels, [.. content.Research.Sections.Select(static s => s.Name)], log);
        researchManager.researchPanel = panel;
        researchManager.InformationPanel = modeManager.InformationPanel;
        screen.Layout.ResearchButton.OnClick.Clear();
        screen.Layout.ResearchButton.OnClick.Add(() =>
        {
            if (panel.IsOpen)
                panel.ClosePanel();
            else
                panel.OpenPanel();
        });
        return panel;
    }
}
