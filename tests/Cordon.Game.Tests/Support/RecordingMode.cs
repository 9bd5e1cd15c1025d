/*
 * A mode whose sector, progress flag and completion count are whatever a test assigns; saving and
 * loading do nothing, so a record passed in stays unchanged.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Support;

public sealed class RecordingMode : IMode
{
    public Node ModeObject { get; } = new("Mode");

    public Sector? SectorThereActivMode { get; set; }

    public bool IsAtProgressing { get; set; }

    public int Completions { get; set; }

    public void SaveMode(ModeSave savingMode) { }

    public void LoadSavedMode(ModeSave savedMode, Sector sector) { }

    public int ModeIndex => 0;
}
