using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There is no loading cover over the main scene yet: it is never shown. The loading panel replaces it.</summary>
public sealed class LoadingPanelNotBuilt : ILoadingPanel
{
    public bool IsShown => false;

    public void LoadPanel()
    {
    }

    public void DiactivatePanel()
    {
    }
}
