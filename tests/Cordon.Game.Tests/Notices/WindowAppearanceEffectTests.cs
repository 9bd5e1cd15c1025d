/*
 * Drives one WindowAppearanceEffect over a bare CanvasGroup with a hand-advanced scheduler, so
 * every alpha step can be checked at an exact time. The constructor prepares the effect, then each
 * test starts a fade that either closes itself or stays until hidden, and moves the clock.
 */
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Notices;

/// <summary>
/// A highlighted object with the shipped highlight timings: seven fade-in steps of 0.15 s (full at 1.05 s), a
/// stay of 3 s, seven fade-out steps of 0.1 s (gone at 4.75 s).
/// </summary>
public sealed class WindowAppearanceEffectTests
{
    private readonly Scheduler _scheduler = new();
    private readonly CanvasGroup _highlight = new("Highlight") { Active = false };
    private readonly WindowAppearanceEffect _effect;

    public WindowAppearanceEffectTests()
    {
        _effect = new WindowAppearanceEffect(_scheduler, _highlight, TestContent.Shipped.Interface.Highlights);
        _effect.StartWindowAppearanceEffect();
    }

    /// <summary>
    /// Times lie 1 ms either side of a step. Six steps of 0.15 give 0.9 and the seventh stops at
    /// 1.0, not 1.05. Fading out begins at 4.05 s, so 4.151 s shows 0.85; the seventh step down
    /// ends at 0 and deactivates the object.
    /// </summary>
    [Theory]
    [InlineData(true, 0.149, 0.0, true)]
    [InlineData(true, 0.151, 0.15, true)]
    [InlineData(true, 0.899, 0.75, true)]
    [InlineData(true, 0.901, 0.9, true)]
    [InlineData(true, 1.049, 0.9, true)]
    [InlineData(true, 1.051, 1.0, true)]
    [InlineData(true, 4.149, 1.0, true)]
    [InlineData(true, 4.151, 0.85, true)]
    [InlineData(true, 4.749, 0.1, true)]
    [InlineData(true, 4.751, 0.0, false)]
    [InlineData(false, 1.051, 1.0, true)]
    [InlineData(false, 4.751, 1.0, true)]
    [InlineData(false, 600, 1.0, true)]
    public void It_fades_in_and_either_closes_itself_after_the_stay_or_stays_until_hidden(bool closeMyself, double seconds, double alpha, bool shown)
    {
        if (closeMyself)
            _effect.StartSlowWindowAppearanceCloseMyself();
        else
            _effect.StartSlowWindowAppearanceClosesForcibly();

        _scheduler.Advance(seconds);

        Assert.Equal(alpha, _highlight.Alpha, 5);
        Assert.Equal(shown, _highlight.Active);
        Assert.Equal(closeMyself, _effect.GottaCloseMyself);
    }

    [Fact]
    public void Closing_hides_at_once_and_nothing_of_the_fade_runs_on()
    {
        _effect.StartSlowWindowAppearanceCloseMyself();
        _scheduler.Advance(0.5);

        _effect.CloseWindow();

        Assert.Equal(0, _highlight.Alpha);
        Assert.False(_highlight.Active);
        // No scheduled work may remain for the effect, or a later step would raise the alpha
        // again.
        Assert.Equal(0, _scheduler.CountOf(_effect));
        _scheduler.Advance(10);
        Assert.Equal(0, _highlight.Alpha);
    }

    [Fact]
    public void Starting_again_during_a_fade_starts_over_from_transparent()
    {
        _effect.StartSlowWindowAppearanceCloseMyself();
        _scheduler.Advance(0.5);

        // Three steps have brought the alpha to 0.45 here. The later 10 s wait outlasts the first
        // fade's 4.75 s, so a leftover closing step would show.
        _effect.StartSlowWindowAppearanceClosesForcibly();
        Assert.Equal(0, _highlight.Alpha);
        _scheduler.Advance(0.151);
        Assert.Equal(0.15, _highlight.Alpha, 5);
        _scheduler.Advance(10);
        Assert.Equal(1, _highlight.Alpha);
        Assert.True(_highlight.Active);
    }
}
