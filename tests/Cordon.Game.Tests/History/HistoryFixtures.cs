using Cordon.Game.Persistence;

namespace Cordon.Game.Tests.History;

/// <summary>Crafted days: a world of one sector (entry 0 the world, entry 1 the sector) with the figures given.</summary>
internal static class HistoryFixtures
{
    public static HistoryDay Day(int day, double healthy, double infected = 0, double dead = 0, double recovered = 0) => new()
    {
        _day = day,
        _healthy = [healthy, healthy],
        _infected = [infected, infected],
        _dead = [dead, dead],
        _recovered = [recovered, recovered],
    };
}
