/*
 * Appends each notice to the list of its kind instead of showing a window, so a test can read what
 * was announced and in which order. The order holds within one list only; the lists do not tell
 * whether a day notice came before a sector message.
 */
using Cordon.Game.Seams;
using Cordon.Game.Simulation;

namespace Cordon.Game.Tests.Support;

/// <summary>Records every notice queued by the simulation.</summary>
public sealed class RecordingNotices : IPopUpWindowsManager
{
    public List<int> Days { get; } = [];

    public List<(Sector Sector, int MessageIndex)> SectorMessages { get; } = [];

    /// <summary>Research-done notices, oldest first.</summary>
    public List<IPopUpResearchUnit> Researches { get; } = [];

    public int Loads { get; private set; }

    public void LoadPopUpWindows() => Loads++;

    public void AddMessageAtCurrentGameDayCounterRegistr(int currentGameDay) => Days.Add(currentGameDay);

    public void AddMesageAtSectorsStartInfectionRegistr(Sector sector, int messageIndex) => SectorMessages.Add((sector, messageIndex));

    public void AddMessageAtResearchesDoneRegistr(IPopUpResearchUnit researchUnit) => Researches.Add(researchUnit);
}
