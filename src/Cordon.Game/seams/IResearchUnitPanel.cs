using Cordon.Game.Research;

namespace Cordon.Game.Seams;

/// <summary>The tile of the research window that shows one research, as the research reaches it.</summary>
public interface IResearchUnitPanel
{
    /// <summary>Writes the remaining time on the running research's time plate (or its boost button).</summary>
    void ShowCurrentTime();

    /// <summary>Writes the research's whole time on the plate of a research not yet started.</summary>
    void ShowTotalTimeForResearch();

    /// <summary>The open look: the research may be started.</summary>
    void LoadWillResearchPanel(ResearchUnit researchUnit);

    /// <summary>The researched look: the done mark.</summary>
    void LoadResearchedPanel(ResearchUnit researchUnit);

    /// <summary>The research completed while shown: zero is shown, the tile's routines stop and the boost picker closes.</summary>
    void StopShowResearchTimeThenEndResearch();

    /// <summary>After a boost: the progress display routine is stopped and, while the tile is active, started again.</summary>
    void RestartShowCurrentResearchTimeProgress();
}
