using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Shell;

/// <summary>What the tutorial walks the player through: the real panels and controls of the main scene.</summary>
public sealed record HintsScene(
    Scheduler Scheduler,
    InterfaceSettings Settings,
    MainSceneLanguageSystem LanguageSystem,
    MainScreenLayout Layout,
    SectorsManager SectorsManager,
    PanelsGameManager PanelsGameManager,
    SectorPanel SectorPanel,
    ConfirmationPanel ConfirmationPanel,
    CommonBoostsPanel CommonBoostsPanel,
    CommonStoragePanel CommonStoragePanel,
    ShopPanel ShopPanel,
    ICoinsWindow BuyCoinsPanel,
    ResearchPanel ResearchPanel,
    TotalGameInfoPanel TotalGameInfoPanel,
    Action EndOfGameStudy);
