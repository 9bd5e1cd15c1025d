using Cordon.Game.Simulation;

namespace Cordon.Game.Seams;

/// <summary>The common storage panel as the sector panel opens it to deliver units.</summary>
public interface ICommonStoragePanel
{
    /// <param name="maxUnitsTypes">The sector already holds as many unit kinds as it may.</param>
    void OpenPanel(Sector sector, bool maxUnitsTypes);
}
