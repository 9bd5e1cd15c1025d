/*
 * Checks over which nodes the mouse pointer becomes a hand: controls that can be used, and labels
 * inside them.
 */
using Cordon.Desktop.Input;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Input;

public sealed class PointerCursorTests
{
    [Fact]
    public void The_hand_shows_over_usable_controls_and_their_captions_only()
    {
        var group = new CanvasGroup("Group");
        var button = group.Add(new Button("Button"));
        // The caption is a child of the button and no control itself, so its answer has to come
        // from its parent.
        var caption = button.Add(new Label("Caption"));
        var off = group.Add(new Button("Off") { Interactable = false });
        var slider = group.Add(new Slider("Slider"));
        var toggle = group.Add(new Toggle("Toggle") { Interactable = false });

        Assert.True(PointerCursor.WantsHand(button));
        Assert.True(PointerCursor.WantsHand(caption));
        Assert.True(PointerCursor.WantsHand(slider));
        Assert.False(PointerCursor.WantsHand(off));
        Assert.False(PointerCursor.WantsHand(toggle));
        Assert.False(PointerCursor.WantsHand(group));
        // Null stands for no node under the pointer and must give false, not throw.
        Assert.False(PointerCursor.WantsHand(null));
    }
}
