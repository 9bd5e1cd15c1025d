/*
 * Follows the strip of held amounts through the research window and the shop, checking after each
 * step whether it is on screen. It belongs to whichever window is open, gives way while a question
 * or picker is up, and returns when that closes. The steps within a test build on each other, so
 * their order matters.
 */
using Cordon.Game.Research;

namespace Cordon.Game.Tests.Boosts;

/// <summary>When the strip of boosts held shows and hides around the research window, its question and the picker.</summary>
public sealed class BoostStripSceneTests
{
    [Fact]
    public void The_strip_shows_with_the_research_window_and_steps_aside_for_the_start_question_and_the_picker()
    {
        var s = new BoostsScene();
        Assert.False(s.Shown(BoostsScene.Strip));
        s.Press("TopBar/ResearchButton");
        Assert.True(s.Shown(BoostsScene.Strip));
        Assert.Equal(["3", "1", "0"], new[] { "First", "Second", "Third" }.Select(n => s.Label(BoostsScene.Strip + n + "BoostAmount")));

        ResearchUnit unit = s.Research.Unit(0);
        // Paid for before the tile is pressed, so that the second press brings up the start
        // question.
        s.Research.Pay(unit);
        s.Research.PressTile(unit);
        s.Research.PressTile(unit);
        Assert.False(s.Shown(BoostsScene.Strip));
        // Cancelling leaves the research unstarted, so the same two presses can raise the question
        // again and OK can start it.
        s.Press("Dialogs/ConfirmationPanel/CancelButton");
        Assert.True(s.Shown(BoostsScene.Strip));
        s.Game.Advance(1);
        s.Research.PressTile(unit);
        s.Research.PressTile(unit);
        s.Press("Dialogs/ConfirmationPanel/OkButton");
        Assert.True(unit.IsAtProgress);
        Assert.True(s.Shown(BoostsScene.Strip));

        s.Research.PressTile(unit, "BoostButton");
        Assert.False(s.Shown(BoostsScene.Strip));
        s.Press(BoostsScene.Picker + "CloseButton");
        Assert.True(s.Shown(BoostsScene.Strip));

        s.Research.CloseWindow();
        Assert.False(s.Shown(BoostsScene.Strip));
    }

    [Fact]
    public void The_pickers_shop_button_closes_the_picker_and_the_research_window_and_opens_the_shop_at_its_boosts()
    {
        var s = new BoostsScene();
        ResearchUnit unit = s.StartResearch();
        s.Research.PressTile(unit, "BoostButton");

        s.Press(BoostsScene.Picker + "BuyButton");

        Assert.False(s.Shown(BoostsScene.Picker));
        Assert.False(s.Research.Panel.IsShown);
        // Going to the shop from the picker spends nothing: the first kind still has its 3.
        Assert.Equal(3, s.Boost(0).CurrentAmount);
        Assert.True(s.Shown("Panels/ShopPanel/SectionsScrollView/Content/BoostsPanel"));
        Assert.False(s.Shown("Panels/ShopPanel/SectionsScrollView/Content/IPMUnitsPanel"));
        Assert.True(s.Shown(BoostsScene.Strip));

        // Section 0 is not the boosts section, so the strip goes even though the shop itself stays
        // open.
        s.Press("Panels/ShopPanel/SectionButton0");
        Assert.False(s.Shown(BoostsScene.Strip));
        s.Press("Panels/ShopPanel/SectionButton2");
        s.Press("Panels/ShopPanel/CloseButton");
        Assert.False(s.Shown(BoostsScene.Strip));
    }
}
