using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>The measures of the main scene: the mode manager, wired to the game manager, the sectors and the sector panel.</summary>
public sealed partial class MainScene
{
    /// <summary>The mode manager this scene wired into its game manager.</summary>
    public ModeManager ModeManager => GameManager.ModeManager as ModeManager
        ?? throw new InvalidOperationException("The main scene's game manager holds no mode manager");

    private static void WireMeasures(MainSceneServices services, GameContent content, GameManager gameManager,
        SectorsManager sectorsManager, MainScreen screen)
    {
        var modeManager = new ModeManager(services.Scheduler, services.Log, gameManager.Session, content.Modes)
        {
            SectorPanel = screen.SectorPanel,
        };
        gameManager.ModeManager = modeManager;
        sectorsManager.modeManager = modeManager;
        screen.SectorPanel.ModeManager = modeManager;
    }
}
