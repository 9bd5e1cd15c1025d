using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The shop of the main scene, in the panels layer, with its purchase picker in the dialogs layer. The top bar's
/// shop button opens it through the panels manager, which closes every other window first.
/// </summary>
public static class MainSceneShop
{
    /// <param name="boostsSection">The boost tiles the shop hosts.</param>
    /// <param name="coinsSection">The coin package tiles the shop hosts.</param>
    public static ShopPanel Connect(GameContent content, MainScreen screen, MainSceneSupplies supplies, MainSceneDialogs dialogs,
        CommonWorld commonWorld, IShopSection boostsSection, IShopSection coinsSection)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(supplies);
        ArgumentNullException.ThrowIfNull(dialogs);
        var languageSystem = supplies.UnitsManager.MainSceneLanguageSystem;
        var picker = new ConfirmationPanelWithCalculator(screen.Layout.Dialogs,
            new Vec2(ShopPanel.Left + ShopPanel.Width / 2, ShopPanel.Top + ShopPanel.Height / 2),
            supplies.CommonStorage, commonWorld, supplies.UnitsManager, languageSystem);
        var shop = new ShopPanel(screen.Layout.Panels, supplies.UnitsManager, supplies.CommonStorage, dialogs.UnitDescriptionPanel,
            picker, languageSystem, content.Interface.Panels, boostsSection, coinsSection);
        return shop;
    }
}
