using System.Globalization;
using Cordon.Balance.Players;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;

namespace Cordon.Balance;

/// <summary>
/// Plays one whole game headless: the real main scene on the real content, on virtual time, the random source seeded
/// with the seed. The player takes a turn every few seconds of play; the game runs until it is won or lost, or until
/// the day limit.
/// </summary>
public static class BalanceGame
{
    public const double TurnSeconds = 5;

    private const double FrameSeconds = 0.5;

    /// <summary>What a designer reads of a day of one game: coins, the purchase they could not pay, the world, the research done.</summary>
    private static string DayLine(PlayerTurn turn, double? unpaid)
    {
        var world = turn.Game;
        string running = string.Join(",", turn.Research.Where(u => u.IsAtProgress).Select(u => u.ResearchIndex));
        string risks = string.Join(' ', world.Sectors.Select(s => s.PopulationInfectionRisk.ToString("0", CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture,
            $"day {world.CommonWorld.CurrentGameDay}: {world.CommonWorld.CashProfit / 1e6:0} M coins, unpaid {(unpaid is { } u ? (u / 1e6).ToString("0", CultureInfo.InvariantCulture) + " M" : "-")}, " +
            $"alive {world.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent:0.0} %, risks {risks}, measures {world.Sectors.Sum(s => s.TotalActiveModesCounter)}, " +
            $"researched {turn.Research.Count(u => u.IsResearched)}, running {running}");
    }

    public static GameRecord Play(GameContent content, GAME_DIFFICULTY difficulty, IPlayer player, ulong seed, int maxDays, TextWriter? trace = null)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(seed), content);
        game.StartNewGame(difficulty);
        var hands = new Hands(game);
        var shares = new List<double>();
        int turns = 0, limited = 0;
        int day = 0;
        while (game.GameManager.GameStatus == GAME_STATUS.CONTINUE && game.CommonWorld.CurrentGameDay < maxDays)
        {
            var turn = new PlayerTurn(hands, content);
            player.Act(turn);
            turns++;
            if (turn.Unpaid != null)
                limited++;
                Console.Error.WriteLine($"day {game.CommonWorld.CurrentGameDay} coins {game.CommonWorld.CashProfit / 1e6:0}M unpaid {turn.Unpaid / 1e6:0}M share {game.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent:0.0} risks {string.Join(' ', game.Sectors.Select(s => s.PopulationInfectionRisk.ToString("0")))} modes {game.Sectors.Sum(s => s.TotalActiveModesCounter)} researched {string.Join(",", turn.Research.Where(u => u.IsResearched).Select(u => u.ResearchIndex))} avail {string.Join(",", turn.Scene.ModeManager.modesDynamicList.Select(m => m.AvailableLevel))} levels {string.Join(",", game.Sectors.SelectMany(s => s.modes).OfType<Cordon.Game.Measures.Mode>().Select(m => (int)m.CurrentModeState * 10 + m.CurrentLevel).GroupBy(l => l).OrderBy(g => g.Key).Select(g => g.Key + ":" + g.Count()))}");
            game.Advance(TurnSeconds, FrameSeconds);
            for (; day < game.CommonWorld.CurrentGameDay; day++)
            {
                shares.Add(game.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent);
                trace?.WriteLine(DayLine(turn, turn.Unpaid));
            }
        }
        return new GameRecord(difficulty, player.Name, seed, game.GameManager.GameStatus, game.CommonWorld.CurrentGameDay,
            game.Scheduler.Time / 60, game.SectorsManager.CurrentTotalHealthyAndRecoveredPopulationPercent, game.CommonWorld.CashProfit,
            turns == 0 ? 0 : (double)limited / turns, shares);
    }
}
