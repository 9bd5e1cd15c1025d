using Cordon.Game.Persistence;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Seams;

/// <summary>A measure placed in a sector, as the sector and the sectors manager see it.</summary>
public interface IMode
{
    /// <summary>The mode's object in the interface tree; a sector keeps it under its mode parent.</summary>
    Node ModeObject { get; }

    /// <summary>The sector that holds this copy; none for the ready copy of the pool.</summary>
    Sector? SectorThereActivMode { get; set; }

    /// <summary>A timed activation, cancellation or improvement is running.</summary>
    bool IsAtProgressing { get; }

    /// <summary>The mode kind, 0-based: its row in the sector panel and its pool copy (<c>_modeIndex</c>).</summary>
    int ModeIndex { get; }

    void SaveMode(ModeSave savingMode);

    void LoadSavedMode(ModeSave savedMode, Sector sector);
}
