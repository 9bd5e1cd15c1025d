using BenchmarkDotNet.Attributes;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;

namespace Cordon.Bench;

/// <summary>
/// Simulated game days per second: a whole new game on the shipped content (easy difficulty, a fixed seed, no
/// player action) built headless and played for 60 game days, from the set-up through the outbreaks and the
/// stages. The reported time is per game day (60 operations per invocation), so days per second is 1 s over the
/// mean. The frame is the desktop's 1/60 s, or one second of play at a time for the coarse variant.
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private const int Days = 60;
    private GameContent _content = null!;

    [Params(1.0 / 60, 1.0)]
    public double FrameSeconds { get; set; }

    [GlobalSetup]
    public void Setup() => _content = ContentLoader.Load(ContentLoader.ShippedFolder);

    [Benchmark(Description = "New game, one simulated game day", OperationsPerInvoke = Days)]
    public int PlaySixtyDays()
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(20261222), _content);
        game.StartNewGame(GAME_DIFFICULTY.LOW);
        game.AdvanceDays(Days, FrameSeconds);
        if (game.GameManager.GameStatus != GAME_STATUS.CONTINUE || game.CommonWorld.CurrentGameDay != Days)
            throw new InvalidOperationException($"The benchmark game ended early, on day {game.CommonWorld.CurrentGameDay}");
        return game.CommonWorld.CurrentGameDay;
    }
}
