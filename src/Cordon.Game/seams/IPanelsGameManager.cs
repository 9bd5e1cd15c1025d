namespace Cordon.Game.Seams;

/// <summary>The hub that opens one large panel at a time.</summary>
public interface IPanelsGameManager
{
    void LoadIcons();

    void CloseAllOpenedPanels();

    /// <summary>Closes every open window and opens the shop.</summary>
    void OpenShopPanel();
}
