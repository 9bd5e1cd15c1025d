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
}
