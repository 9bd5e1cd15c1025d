using Cordon.Game.Seams;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>A measure row of the sector panel (one per mode kind, in mode-index order), as the panel drives it.</summary>
public interface ISectorPanelModeRow
{
    /// <summary>The row's widgets; the panel places them in its measures list.</summary>
    Node RowObject { get; }

    /// <summary>A mode is loaded in the row.</summary>
    bool HoldsMode { get; }

    /// <summary>Shows <paramref name="mode"/> in the row.</summary>
    void LoadPanel(IMode mode);

    /// <summary>The panel closes: the row hands its mode to the background completion and lets go of it.</summary>
    void ThenCloseSectorPanel();
}
