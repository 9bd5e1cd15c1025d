using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>
/// There is no tutorial and no welcome window yet: starting, hiding or closing them does nothing. The hints and the
/// main pop-up hint window replace it.
/// </summary>
public sealed class TutorialNotBuilt : IHints, IMainPopUpHintWindow
{
    public void StartHintsProcess()
    {
    }

    public void DiactivatePopUpHintsPanels()
    {
    }

    public void EndHints()
    {
    }

    public void StartDefaultGame()
    {
    }

    public void DiactivatePanel()
    {
    }
}
