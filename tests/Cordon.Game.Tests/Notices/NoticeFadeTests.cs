/*
 * Queues day notices in a new game, advances the clock by one exact amount and reads the alpha,
 * text and visibility of window 0. One theory follows a single notice from fade-in to hiding, the
 * other the handover to a waiting notice.
 */
namespace Cordon.Game.Tests.Notices;

/// <summary>A notice's fade, stepped just before and just after each boundary (timings in <see cref="NoticesGame"/>).</summary>
public sealed class NoticeFadeTests
{
    /// <summary>
    /// Alpha rises by 0.25 every 0.2 s and is full at 0.8 s; it drops to 0.5 at 1.9 s, and at 2 s
    /// the window hides.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, true)]
    [InlineData(0.199, 0.0, true)]
    [InlineData(0.201, 0.25, true)]
    [InlineData(0.399, 0.25, true)]
    [InlineData(0.401, 0.5, true)]
    [InlineData(0.601, 0.75, true)]
    [InlineData(0.799, 0.75, true)]
    [InlineData(0.801, 1.0, true)]
    [InlineData(1.799, 1.0, true)]
    [InlineData(1.899, 1.0, true)]
    [InlineData(1.901, 0.5, true)]
    [InlineData(1.999, 0.5, true)]
    [InlineData(2.001, 0.0, false)]
    [InlineData(10.0, 0.0, false)]
    public void A_notice_fades_in_step_by_step_stays_and_fades_out_then_hides(double seconds, double alpha, bool shown)
    {
        var game = new NoticesGame();
        game.Day(1);

        game.Advance(seconds);

        Assert.Equal(alpha, game.Window(0).Alpha, 5);
        Assert.Equal(shown, game.Window(0).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(NoticesGame.GoneAt + 0.001, "Day 1", 0.0)]
    [InlineData(NoticesGame.GoneAt + NoticesGame.Pause - 0.001, "Day 1", 0.0)]
    [InlineData(NoticesGame.GoneAt + NoticesGame.Pause + 0.001, "Day 2", 0.0)]
    [InlineData(NoticesGame.GoneAt + NoticesGame.Pause + 0.201, "Day 2", 0.25)]
    [InlineData(NoticesGame.GoneAt + NoticesGame.Pause + NoticesGame.FullAt + 0.001, "Day 2", 1.0)]
    public void The_next_notice_of_a_kind_fades_in_after_the_pause_in_the_same_window(double seconds, string text, double alpha)
    {
        var game = new NoticesGame();
        game.Day(1);
        // The waiting second notice is what keeps the window active through the pause; a single
        // notice leaves it hidden.
        game.Day(2);

        game.Advance(seconds);

        Assert.True(game.Window(0).ActiveInHierarchy, "the window stays shown, transparent, through the pause");
        Assert.Equal(text, game.Text(0));
        Assert.Equal(alpha, game.Window(0).Alpha, 5);
    }
}
