using Cordon.Game.Research;
using Cordon.Game.Tests.Support;
using Cordon.Monkey;

namespace Cordon.Game.Tests.Monkey;

/// <summary>
/// A random player presses the real widgets of the real main scene, lets time pass, goes to the background and
/// starts again from the files; every step keeps the world whole and finite and every countdown ends.
/// </summary>
public sealed class RandomPlayerTests
{
    /// <summary>The seed's remainder by 3 is the difficulty: these play one game on each.</summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void A_random_player_keeps_every_invariant(ulong seed)
    {
        MonkeyRun run = Cordon.Monkey.Monkey.Play(TestContent.Shipped, seed, steps: 300);

        Assert.False(run.Failed, run.Report());
    }

    [Fact]
    public void The_timer_check_catches_a_research_whose_countdown_stands_still()
    {
        var game = TestGame.NewGame();
        ResearchUnit research = game.Host.MainScene.ResearchManager.ResearchsSequenceList
            .SelectMany(s => s.ResearchUnitsList).First(r => r.IsNextOpenResearch);
        research.StartResearch();
        research.StartCheckOffline();
        // Stopped as the end of a game stops it, while the game itself goes on.
        game.Host.MainScene.ResearchManager.TotalStopReseachs();

        RunningTimers timers = RunningTimers.Take(game.Host);
        Assert.Equal(1, timers.Count);
        game.Advance(timers.LongestSeconds + 5);

        var fault = Assert.Throws<MonkeyFault>(() => timers.RequireOver(timers.LongestSeconds + 5));
        Assert.Contains($"{research} is still researching", fault.Message, StringComparison.Ordinal);
    }
}
