namespace Cordon.Game.Seams;

/// <summary>The shop window as the top bar, the boost picker and the coins window open it, one section at a time.</summary>
public interface IShopWindow
{
    bool IsShown { get; }

    /// <summary>Shows the shop at its protective-means section.</summary>
    void OpenPanel();

    /// <summary>Shows the boosts section (the shop is shown if it was not).</summary>
    void OpenBoostsPanel();

    /// <summary>Shows the coin packages, after the network check.</summary>
    void OpenCoinsPanel();

    /// <summary>Closes the pickers, the strip and the description boxes, then the shop.</summary>
    void ClosePanel();
}
