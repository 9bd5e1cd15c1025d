using Cordon.Game.History;
using Cordon.Game.Research;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.Lifecycle;

/// <summary>
/// The managers and panels the game manager starts (in the order of its start order), saves, stops and hands out.
/// The replay questions are the world summary's: the game manager answers its replay, tutorial and quit choices.
/// The message box is the main scene's shared one: a save the data folder refuses is shown there. The history is
/// started after the treasury and written beside every write of the world.
/// </summary>
public sealed record GameManagerParts(
    IUnitsManager UnitsManager,
    IModeManager ModeManager,
    IBoostsManager BoostsManager,
    ResearchManager ResearchManager,
    CommonStorage CommonStorage,
    SectorsManager SectorsManager,
    CommonWorld CommonWorld,
    ITotalGameInfoPanel TotalGameInfoPanel,
    IShopPanel ShopPanel,
    IPanelsGameManager PanelsGameManager,
    IFeedbackPanel FeedbackPanel,
    ILoadingPanel LoadingPanel,
    IPopUpWindowsManager PopUpWindowsManager,
    IHints Hints,
    IMainPopUpHintWindow PopUpHintWindow,
    ISoundManager SoundManager,
    IPurchaser Purchaser,
    IAdversitingManager AdversitingManager,
    TotalGameInfoPanel ReplayQuestions,
    IInformationPanel InformationPanel,
    GameHistoryRecorder History);
