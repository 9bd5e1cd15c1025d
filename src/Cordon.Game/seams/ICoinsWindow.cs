namespace Cordon.Game.Seams;

/// <summary>The coins window (coin packages and the rewarded advert), as the panels manager closes it.</summary>
public interface ICoinsWindow
{
    bool IsShown { get; }

    /// <summary>Opens the window after the network check.</summary>
    void OpenPanel();

    void ClosePanel();
}
