using Cordon.Game.Simulation;

namespace Cordon.Game.Seams;

/// <summary>The queued notices of the main screen.</summary>
public interface IPopUpWindowsManager
{
    /// <summary>Takes the notice windows into use; until then every notice waits in its register.</summary>
    void LoadPopUpWindows();

    /// <summary>A research has been completed (online or in the background).</summary>
    void AddMessageAtResearchesDoneRegistr(IPopUpResearchUnit researchUnit);

    void AddMessageAtCurrentGameDayCounterRegistr(int currentGameDay);

    /// <summary>A sector notice: 1 the infection has reached it, 2 to 9 its dead share crossed a threshold.</summary>
    void AddMesageAtSectorsStartInfectionRegistr(Sector sector, int messageIndex);
}
