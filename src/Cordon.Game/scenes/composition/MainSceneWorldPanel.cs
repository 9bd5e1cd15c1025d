using Cordon.Game.History;
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>
/// The world summary in the main scene: built in the panels layer, which lies above the end-of-game blocker, so
/// the end form takes presses while the map does not; handed to the game manager (start, end of the game) and the
/// sectors manager (refresh after every recount). The panels manager opens it.
/// </summary>
internal static class MainSceneWorldPanel
{
    /// <param name="confirmation">The scene's shared question box, which asks whether to play again.</param>
    /// <param name="openSector">Opens sector i through the panels manager (built later).</param>
    /// <param name="openResearchSection">Opens the research window at a section through the panels manager.</param>
    public static TotalGameInfoPanel Connect(MainSceneSession session, SectorsManager sectorsManager, CommonWorld commonWorld,
        ConfirmationPanel confirmation, MainScreen screen, GameHistory history, Action<int> openSector, Action<int> openResearchSection)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(screen);
        var panel = new TotalGameInfoPanel(screen.Layout.Panels, commonWorld, sectorsManager, confirmation, session, session.LanguageSystem,
            history, openSector, openResearchSection);
        return panel;
    }
}
