using Cordon.Balance;
using Cordon.Game.Lifecycle;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Balance;

/// <summary>
/// The balance runner's quick mode on the shipped content: whatever a content change does to the numbers, doing
/// nothing must lose, and the best scripted play must do at least as well as the careful one on every difficulty.
/// </summary>
public sealed class BalanceOrderTests
{
    [Fact]
    public void Idle_loses_every_game_and_the_expert_wins_at_least_as_often_as_the_sensible_player()
    {
        BalanceOptions options = BalanceOptions.Parse(["--quick", "--seeds", "4", "--players", "idle,sensible,expert", "--threads", "4"]);

        IReadOnlyList<BalanceSummary> rows = BalanceSummary.Of(BalanceRunner.Run(TestContent.Shipped, options));

        foreach (GAME_DIFFICULTY difficulty in options.Difficulties)
        {
            BalanceSummary Row(string player) => Assert.Single(rows, r => r.Difficulty == difficulty && r.Player == player);
            Assert.True(Row("idle").LossRate == 1, $"{difficulty}: doing nothing lost only {Row("idle").Lost} of {Row("idle").Games} games");
            Assert.True(Row("expert").Won >= Row("sensible").Won,
                $"{difficulty}: the expert won {Row("expert").Won} games, fewer than the sensible player's {Row("sensible").Won}");
        }
    }
}
