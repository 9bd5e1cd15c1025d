namespace Cordon.Game.Seams;

/// <summary>
/// Stands in for every part of the main scene that is not wired: each operation does nothing, each
/// question answers "no". The simulation runs on it headless; the scene builder replaces it piece by piece.
/// </summary>
public sealed class NoOpHooks :
    IUnitsManager, IModeManager, IBoostsManager, IResearchManager, ICommonStorage, ISectorStorage,
    ITotalGameInfoPanel, IShopPanel, IPanelsGameManager, ILoadingPanel, IFeedbackPanel, IPopUpWindowsManager,
    IHints, IMainPopUpHintWindow, ISoundManager, ISectorPanel, IPurchaser,
    IAdversitingManager, ISectorMapSinalization, ICommonStoragePanel, IInformationPanel, IUnitDescriptionPanel
{
}
