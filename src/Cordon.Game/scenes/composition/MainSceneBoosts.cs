using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Scenes;

/// <summary>
/// The boosts of the main scene: the manager, the strip of amounts (under every dialog, over every panel), the
/// boost picker, and the shop's boosts section with its description box and amount picker, in the dialogs layer.
/// </summary>
public sealed class MainSceneBoosts
{
    private MainSceneBoosts(BoostsManager manager, ShowBoostersPanel strip, CommonBoostsPanel picker, BoostsShopSection shopSection)
    {
        Manager = manager;
        Strip = strip;
        Picker = picker;
        ShopSection = shopSection;
    }

    public BoostsManager Manager { get; }

    public ShowBoostersPanel Strip { get; }

    public CommonBoostsPanel Picker { get; }

    public BoostsShopSection ShopSection { get; }

    /// <param name="researchWindowOpen">The research window is open (it is built later).</param>
    /// <param name="openShopAtBoosts">Closes every window and opens the shop at its boosts (the panels manager is built later).</param>
    public static MainSceneBoosts Create(Scheduler scheduler, GameContent content, MainSceneSession session, MainScreenLayout layout,
        CommonWorld commonWorld, CommonDescriptionPanel description, Func<bool> researchWindowOpen, Action openShopAtBoosts)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(layout);
        var manager = new BoostsManager(session, content.Boosts);
        var strip = new ShowBoostersPanel(layout.Dialogs, manager, openShopAtBoosts);
        var picker = new CommonBoostsPanel(layout.Dialogs, manager, strip, researchWindowOpen, openShopAtBoosts, session.LanguageSystem);
        var sliderPicker = new ConfirmationPanelWithSliderStore(layout.Dialogs, manager, commonWorld, strip, session.LanguageSystem);
        var section = new BoostsShopSection(manager, strip, description, sliderPicker, scheduler,
            content.Interface.Panels.NormForDeltaDoubleClickTime, session.LanguageSystem);
        return new MainSceneBoosts(manager, strip, picker, section);
    }
}
