using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There is no coins window yet: it is never shown, so there is nothing to open or close. The coins window replaces it.</summary>
public sealed class CoinsWindowNotBuilt : ICoinsWindow
{
    public bool IsShown => false;

    public void ClosePanel()
    {
    }

    public void OpenPanel()
    {
    }
}
