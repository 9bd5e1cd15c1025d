using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>
/// Parts a test puts in place of the scene's own before the main scene is built; every part left out is the scene's.
/// The game itself builds with none.
/// </summary>
public sealed record MainSceneOverrides
{
    /// <summary>A sector's own storage, where a sector's is given; null leaves the scene's.</summary>
    public Func<Sector, ISectorStorage?>? SectorStorage { get; init; }

    /// <summary>The sound of the screen: the map signals ping with it, the sector panel plays and stops its opening sounds.</summary>
    public ISoundManager? ScreenSound { get; init; }

    /// <summary>The coin-package purchaser, for the treasury's coins file.</summary>
    public IPurchaser? Purchaser { get; init; }

    /// <summary>The boost picker the measure rows and the research tiles open.</summary>
    public ICommonBoostsPanel? CommonBoostsPanel { get; init; }

    /// <summary>What following a notice opens.</summary>
    public PopUpWindowLinks? NoticeLinks { get; init; }

    /// <summary>The notices, for every manager that queues one.</summary>
    public IPopUpWindowsManager? PopUpWindowsManager { get; init; }

    /// <summary>The sound, for the game manager's saves and leaving.</summary>
    public Func<MainSceneSession, ISoundManager>? SoundManager { get; init; }

    /// <summary>The shop, for the game manager's start and the research that puts kinds on sale.</summary>
    public IShopPanel? ShopPanel { get; init; }

    /// <summary>The world summary, for the game manager's start and end of the game.</summary>
    public ITotalGameInfoPanel? TotalGameInfoPanel { get; init; }

    /// <summary>The panels manager, for the game manager's start and its closing of every panel.</summary>
    public IPanelsGameManager? PanelsGameManager { get; init; }

    /// <summary>What the sector panel reaches and what it holds, each part given in place of the scene's.</summary>
    public SectorPanelStandIns? SectorPanel { get; init; }
}
