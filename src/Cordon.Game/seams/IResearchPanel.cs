using Cordon.Game.Research;

namespace Cordon.Game.Seams;

/// <summary>The research window, as the research manager builds it at the start of the main scene.</summary>
public interface IResearchPanel
{
    /// <summary>Fills the row at <paramref name="position"/> of section <paramref name="group"/> with a sequence.</summary>
    void LoadResearchSequencePanel(int group, int position, ResearchSequence researchSequence) { }

    /// <summary>Sorts the filled rows into the window's four sections.</summary>
    void FillSectionsOfResearches() { }

    /// <summary>Closes the window at once; running research of the displayed section goes on in the background.</summary>
    void ClosePanel() { }
}
