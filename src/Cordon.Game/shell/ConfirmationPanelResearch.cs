using Cordon.Game.Research;

namespace Cordon.Game.Shell;

// The research window's question: start this research? OK starts it on the tile that asked.
public sealed partial class ConfirmationPanel
{
    public void ConfirmationToStartResearch(ResearchUnitPanel researchUnitPanel)
    {
        ArgumentNullException.ThrowIfNull(researchUnitPanel);
        ResearchUnit unit = researchUnitPanel.LoadedResearchUnit
            ?? throw new InvalidOperationException("The confirmation panel asks about the research a tile shows, and the tile shows none");
        Ask(MainSceneText.confirmationTextResearch[0] + unit.Name + " ?",
            ok: [researchUnitPanel.StartResearch, ClosePanel],
            cancel: [ClosePanel]);
    }
}
