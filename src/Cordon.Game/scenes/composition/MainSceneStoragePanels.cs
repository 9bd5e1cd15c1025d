using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Scenes;

/// <summary>
/// The storage panels of the main scene: the sector panel's unit tiles, the common storage panel with its amount
/// picker, opened by the panels manager and by the sector panel's add button. The sector panel steps
/// aside while the common storage lists its entries and comes back when it closes.
/// </summary>
public static class MainSceneStoragePanels
{
    /// <summary>Width of the sector panel's supplies list, where the unit tiles stack.</summary>
    private const float TilesWidth = SectorPanel.Width - 180;

    /// <summary>Needs the supplies connected; runs before the screen starts, which starts the tiles.</summary>
    /// <param name="standIns">The tiles and the answer to the add button a test gives in place of the scene's.</param>
    public static CommonStoragePanel Connect(Scheduler scheduler, GameContent content, MainScreen screen, MainSceneSupplies supplies,
        MainSceneDialogs dialogs, SectorPanelStandIns standIns)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(supplies);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(standIns);
        SectorPanel sectorPanel = screen.SectorPanel;
        UnitsManager unitsManager = supplies.UnitsManager;
        var languageSystem = unitsManager.MainSceneLanguageSystem;
        PanelTimings timings = content.Interface.Panels;
        var panel = new CommonStoragePanel(screen.Layout.Panels, content.Units.Units.Count, supplies.CommonStorage, unitsManager,
            dialogs.UnitDescriptionPanel, dialogs.AmountPicker, dialogs.ConfirmationPanel, languageSystem)
        {
            NormForDeltaDoubleClickTime = timings.NormForDeltaDoubleClickTime,
        };
        // A sector holds at most this many kinds, so as many tiles are enough.
        IEnumerable<ISectorPanelUnitTile> tiles = standIns.UnitTiles ?? Enumerable.Range(0, unitsManager.MaxAddUnitsTypeAmount)
            .Select(ISectorPanelUnitTile (i) => new StorageUnitPanelSector(i, TilesWidth, scheduler, languageSystem, dialogs.UnitDescriptionPanel, dialogs.ConfirmationPanel,
                timings.TimeDelaySecondsBySecondsOfInformation, timings.TimeDelaySecondsByMinutesOfInformation));
        foreach (ISectorPanelUnitTile tile in tiles)
            sectorPanel.AddStorageUnitPanelSector(tile);
        ICommonStoragePanel delivery = standIns.AddUnits ?? panel;
        sectorPanel.AddUnitsAsked += delivery.OpenPanel;
        panel.ListOpening += () =>
        {
            if (sectorPanel.IsShown)
                sectorPanel.HidePanel();
        };
        panel.Closed += () =>
        {
            if (sectorPanel.IsShown && sectorPanel.openedSector != null)
                sectorPanel.OpenPanelFromCommonStorage();
        };
        return panel;
    }
}
