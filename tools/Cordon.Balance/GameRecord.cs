using Cordon.Game.Lifecycle;

namespace Cordon.Balance;

/// <summary>How one scripted game ended, and the world's healthy-and-recovered share at the end of each day.</summary>
public sealed record GameRecord(
    GAME_DIFFICULTY Difficulty,
    string Player,
    ulong Seed,
    GAME_STATUS Status,
    int EndDay,
    double Minutes,
    double AliveShare,
    double CoinsLeft,
    double CoinLimitedShare,
    IReadOnlyList<double> HealthyShareByDay)
{
    public bool Won => Status == GAME_STATUS.WIN;
}
