using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Scenes;

/// <summary>
/// The measure rows of the sector panel, one per mode kind in kind order, asking through the shared confirmation
/// box, the improvement box and the message box of the dialogs layer.
/// </summary>
public static class MainSceneModeRows
{
    /// <summary>Creates the rows and places them in the sector panel; row i: mode kind i.</summary>
    /// <param name="standIns">Rows a test gives in place of the scene's.</param>
    public static void Connect(GameContent content, ModeManager modeManager, MainSceneDialogs dialogs,
        ICommonBoostsPanel commonBoostsPanel, MainScreen screen, IReadOnlyList<ISectorPanelModeRow>? standIns = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(modeManager);
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(screen);
        double tick = content.Interface.Panels.TimeDelaySecondsBySecondsOfInformation;
        IEnumerable<ISectorPanelModeRow> rows = standIns ?? Enumerable.Range(0, content.Modes.Modes.Count)
            .Select(ISectorPanelModeRow (kind) => new ModePanel(kind, modeManager, screen.SectorPanel, dialogs.ConfirmationPanel, dialogs.InformationPanel,
                dialogs.ImprovementPanel, commonBoostsPanel, tick));
        foreach (ISectorPanelModeRow row in rows)
            screen.SectorPanel.AddModePanel(row);
    }
}
