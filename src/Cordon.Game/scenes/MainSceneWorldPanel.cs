using Cordon.Game.Lifecycle;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>
/// The world summary in the main scene: built in the panels layer, which lies above the end-of-game blocker, so
/// the end form takes presses while the map does not; handed to the game manager (start, end of the game) and the
/// sectors manager (refresh after every recount), and opened and closed by the top bar's world button.
/// </summary>
internal static class MainSceneWorldPanel
{
    /// <summary>Runs after the scene's shared question box exists (the mode rows create it).</summary>
    public static TotalGameInfoPanel Connect(GameManager gameManager, SectorsManager sectorsManager, CommonWorld commonWorld, MainScreen screen)
    {
        ArgumentNullException.ThrowIfNull(gameManager);
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(screen);
        var confirmation = screen.SectorPanel.ConfirmationPanel
            ?? throw new InvalidOperationException("The world summary needs the scene's confirmation panel");
        confirmation.GameManager = gameManager;
        var panel = new TotalGameInfoPanel(screen.Layout.Panels, commonWorld, sectorsManager, confirmation, gameManager.Session, gameManager.LanguageSystem);
        gameManager.TotalGameInfoPanel = panel;
        sectorsManager.TotalGameInfoPanel = panel;
        screen.Layout.WorldButton.OnClick.Clear();
        screen.Layout.WorldButton.OnClick.Add(() =>
        {
            // Once the game is over only Back leaves the end form, since leaving it asks whether to play again.
            if (!panel.IsShown)
                panel.OpenThenActiveGameSession();
            else if (gameManager.GameStatus == GAME_STATUS.CONTINUE)
                panel.ClosePanel();
        });
        return panel;
    }
}
