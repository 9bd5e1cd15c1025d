using Cordon.Game.Simulation;

namespace Cordon.Game.Seams;

/// <summary>The panel that shows one sector; it listens to the sector while it shows it.</summary>
public interface ISectorPanel
{
    void OpenPanel(Sector sector);

    /// <summary>The sector shown, or null while the panel is closed.</summary>
    Sector? openedSector { get; }

    /// <summary>The panel is showing (hidden while the common storage is used counts as showing).</summary>
    bool IsShown { get; }

    void ClosePanel();

    /// <summary>Makes the panel transparent and deaf while the common storage delivers to the opened sector.</summary>
    void HidePanel();

    /// <summary>Shows the panel again on the opened sector when the common storage closes.</summary>
    void OpenPanelFromCommonStorage();

    /// <summary>The opened sector runs as many measures as a sector may.</summary>
    bool ChekOnMaxAcceptedModes();

    /// <summary>Fills the unit tiles from the opened sector's storage.</summary>
    void LoadSectorStoragePanel(IReadOnlyList<IStorageUnit> units);
}
