using Cordon.Game.Research;

namespace Cordon.Game.Shell;

// The research window's question: start this research? OK starts it on the tile that asked.
public sealed partial class ConfirmationPanel
{
    /// <summary>
    /// The question on show is the research window's own: the window closes it when it closes, and leaves any other
    /// question (a measure's, asked while the window faded out) to its asker.
    /// </summary>
    public bool IsOpenToStartResearch => IsOpen && _asksToStartResearch;

    public void ConfirmationToStartResearch(ResearchUnitPanel researchUnitPanel)
    {
        ArgumentNullException.ThrowIfNull(researchUnitPanel);
        ResearchUnit unit = researchUnitPanel.LoadedResearchUnit
            ?? throw new InvalidOperationException("The confirmation panel asks about the research a tile shows, and the tile shows none");
        Ask(MainSceneText.confirmationTextResearch[0] + unit.Name + " ?",
            ok: [researchUnitPanel.StartResearch, ClosePanel],
            cancel: [ClosePanel]);
        _asksToStartResearch = true;
    }
}
