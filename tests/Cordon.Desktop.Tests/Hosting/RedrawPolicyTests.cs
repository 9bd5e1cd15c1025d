/*
 * Checks when a frame is worth drawing, given a signature of the picture, whether there was input,
 * and the time in seconds. The tests pass made-up times to one policy, call after call, because
 * each answer depends on what was drawn before.
 */
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class RedrawPolicyTests
{
    private const double Frame = 1 / 60.0;

    [Fact]
    public void A_still_screen_is_drawn_once_and_then_only_to_refresh_the_window()
    {
        var policy = new RedrawPolicy();
        Assert.True(policy.ShouldDraw(7, input: false, now: 0), "the first frame was not drawn");
        int drawn = 0;
        for (int i = 1; i < 60; i++)
            drawn += policy.ShouldDraw(7, input: false, now: i * Frame) ? 1 : 0;
        // A second of a still screen: one refresh half way through.
        Assert.Equal(1, drawn);
        // The loop asks 59 times and one of those is drawn, which leaves 58 skipped; the first
        // frame, before the loop, was drawn as well.
        Assert.Equal(58, policy.Skipped);
    }

    [Theory]
    [InlineData("the picture changed", 8UL, false, false)]
    [InlineData("the player moved the mouse", 7UL, true, false)]
    [InlineData("the window came back", 7UL, false, true)]
    public void A_frame_is_drawn_as_soon_as(string why, ulong signature, bool input, bool invalidate)
    {
        var policy = new RedrawPolicy();
        policy.ShouldDraw(7, input: false, now: 0);
        // The policy must be at rest first, or the draw below could not be put down to the change.
        Assert.False(policy.ShouldDraw(7, input: false, now: Frame), "a still frame was drawn");
        if (invalidate)
            policy.Invalidate();
        Assert.True(policy.ShouldDraw(signature, input, now: 2 * Frame), $"no frame was drawn when {why}");
        // The same signature again is no longer a change, so one cause gives one frame.
        Assert.False(policy.ShouldDraw(signature, input: false, now: 3 * Frame), $"frames went on being drawn after {why}");
    }
}
