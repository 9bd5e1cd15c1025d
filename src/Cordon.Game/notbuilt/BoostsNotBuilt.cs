using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>
/// There are no boosts yet: nothing to set up or save, no boost offered, and no picker to open or close. The boosts
/// manager and its boost picker replace it.
/// </summary>
public sealed class BoostsNotBuilt : IBoostsManager, ICommonBoostsPanel
{
    public bool OffersBoosts => false;

    public void StartBoostManager()
    {
    }

    public void SaveBoosts()
    {
    }

    public void OpenPanel(ModePanel modePanel)
    {
    }

    public void OpenPanel(ResearchUnit researchUnit)
    {
    }

    public void ClosePanel()
    {
    }
}
