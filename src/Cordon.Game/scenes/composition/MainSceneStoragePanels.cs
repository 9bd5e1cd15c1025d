using Cordon.Game.Content;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Scenes;

/// <summary>
/// The storage panels of the main scene: the sector panel's unit tiles, the common storage panel with its amount
/// picker, opened by the top bar's storage button and by the sector panel's add button.
/// </summary>
public static class MainSceneStoragePanels
{
    /// <summary>Width of the sector panel's supplies list, where the unit tiles stack.</summary>
    private const float TilesWidth = SectorPanel.Width - 180;

    /// <summary>Needs the supplies connected; runs before the screen starts, which starts the tiles.</summary>
    public static CommonStoragePanel Connect(Scheduler scheduler, GameContent content, MainScreen screen, MainSceneSupplies supplies)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(supplies);
        SectorPanel sectorPanel = screen.SectorPanel;
        UnitsManager unitsManager = supplies.UnitsManager;
        var languageSystem = unitsManager.MainSceneLanguageSystem;
        PanelTimings timings = content.Interface.Panels;
        var panel = new CommonStoragePanel(screen.Layout.Panels, screen.Layout.Dialogs, content.Units.Units.Count,
            supplies.CommonStorage, unitsManager, sectorPanel, languageSystem)
        {
            NormForDeltaDoubleClickTime = timings.NormForDeltaDoubleClickTime,
        };
        // A sector holds at most this many kinds, so as many tiles are enough.
        for (int i = 0; i < unitsManager.MaxAddUnitsTypeAmount; i++)
            sectorPanel.AddStorageUnitPanelSector(new StorageUnitPanelSector(i, TilesWidth, scheduler, languageSystem, panel.UnitDescriptionPanel,
                timings.TimeDelaySecondsBySecondsOfInformation, timings.TimeDelaySecondsByMinutesOfInformation));
        sectorPanel.UnitDescriptionPanel = panel.UnitDescriptionPanel;
        sectorPanel.CommonStoragePanel = panel;
        screen.Layout.StorageButton.OnClick.Clear();
        screen.Layout.StorageButton.OnClick.Add(() =>
        {
            if (panel.IsShown)
                panel.ClosePanel();
            else
                panel.OpenPanel();
        });
        return panel;
    }
}
