using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Supplies;

namespace Cordon.Game.Scenes;

/// <summary>The research of the main scene: the research manager, wired to the game manager, the modes and the units.</summary>
public sealed partial class MainScene
{
    /// <summary>The research manager this scene wired into its game manager.</summary>
    public ResearchManager ResearchManager => GameManager.ResearchManager as ResearchManager
        ?? throw new InvalidOperationException("The main scene's game manager holds no research manager");

    /// <summary>Needs the mode manager and the units manager wired first: research raises mode levels and puts kinds on sale.</summary>
    private static void WireResearch(MainSceneServices services, GameContent content, GameManager gameManager)
    {
        var modeManager = gameManager.ModeManager as ModeManager
            ?? throw new InvalidOperationException("Research needs the mode manager wired before it");
        var unitsManager = gameManager.UnitsManager as UnitsManager
            ?? throw new InvalidOperationException("Research needs the units manager wired before it");
        gameManager.ResearchManager = new ResearchManager(services.Scheduler, gameManager.Session, gameManager, modeManager, unitsManager, content.Research);
    }
}
