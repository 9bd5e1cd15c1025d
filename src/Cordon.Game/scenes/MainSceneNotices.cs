using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The notices in the main scene: their windows stacked in the bottom left corner, over the sea west of the
/// Americas and clear of the top bar and the sector panel; drawn with the map, so the large panels open over them
/// and the end-of-game blocker covers and stops them as it does the map; the manager
/// handed to the game manager and the sectors manager; following a notice wired to the panels and the sound.
/// </summary>
internal static class MainSceneNotices
{
    /// <summary>Distance of the stack from the left and bottom edges of the canvas.</summary>
    private const float Margin = 16;

    /// <summary>Runs once the text table is loaded (the windows take their follow label from it).</summary>
    public static PopUpWindowsManager Connect(UiRoot ui, Scheduler scheduler, GameContent content,
        MainSceneLanguageSystem languageSystem, GameManager gameManager, SectorsManager sectorsManager, MainScreenLayout layout)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(layout);
        var notices = new PopUpWindowsManager(scheduler, content.Interface.PopUps, languageSystem)
        {
            // Read when a notice is followed, so they reach whichever panels manager the scene holds by then.
            Links = new PopUpWindowLinks
            {
                CloseAllOpenedPanels = () => gameManager.PanelsGameManagerProporties.CloseAllOpenedPanels(),
                OpenResearchPanel = () => ResearchPanelOf(gameManager)?.OpenPanel(),
                OpenPanelAccordingCommonResearchPanelsIndices = section => ResearchPanelOf(gameManager)?.OpenPanelAccordingCommonResearchPanelsIndices(section),
                OpenTotalGameInfoPanel = () => (gameManager.TotalGameInfoPanel as TotalGameInfoPanel)?.OpenThenActiveGameSession(),
                ClickButtonSound = () => gameManager.SoundManagerProporties.ClickButtonSound(),
            },
        };
        Node pool = notices.PopUpWindowsPool;
        ui.Root.Add(pool);
        pool.SetSiblingIndex(layout.BackgroundObjectAtEndGame.SiblingIndex);
        Vec2 size = pool.Size;
        pool.Anchored(0, 1, size.X, size.Y, pivotX: 0, pivotY: 1, dx: Margin, dy: -Margin);

        gameManager.PopUpWindowsManager = notices;
        sectorsManager.PopUpWindowsManagerProp = notices;
        notices.StartPopUpWindows();
        return notices;
    }

    private static ResearchPanel? ResearchPanelOf(GameManager gameManager) =>
        (gameManager.ResearchManager as ResearchManager)?.researchPanel as ResearchPanel;
}
