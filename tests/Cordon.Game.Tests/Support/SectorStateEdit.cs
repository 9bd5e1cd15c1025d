using Cordon.Game.Persistence;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Support;

/// <summary>
/// Puts a sector into a chosen state the way a load does: the sector writes its own record, the test edits the
/// record, and the sector takes it back (and announces the values its views show).
/// </summary>
public static class SectorStateEdit
{
    public static void Edit(this Sector sector, Action<SectorSaved> edit)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(edit);
        var record = new SectorSaved();
        sector.SaveSector(record);
        edit(record);
        sector.LoadSavedSector(record);
    }
}
