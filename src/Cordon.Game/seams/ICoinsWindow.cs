namespace Cordon.Game.Seams;

/// <summary>The coins window (coin packages and the rewarded advert), as the panels manager closes it.</summary>
public interface ICoinsWindow
{
    bool IsShown { get; }

    /// <summary>Opens the window after the network check (the tutorial opens it over the shop).</summary>
    void OpenPanel();

    void ClosePanel();
}
