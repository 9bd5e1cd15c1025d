using Cordon.Balance.Players;

namespace Cordon.Balance;

/// <summary>The scripted players by name, weakest first.</summary>
public static class PlayerList
{
    public static readonly IReadOnlyList<string> Names = ["idle", "research rush", "measures only", "sensible", "expert"];

    public static IPlayer Create(string name) => Canonical(name) switch
    {
        "idle" => new IdlePlayer(),
        "research rush" => new ResearchRushPlayer(),
        "measures only" => new MeasuresOnlyPlayer(),
        "sensible" => new SensiblePlayer(),
        _ => new ExpertPlayer(),
    };

    /// <summary>A player's name from its name or the first word of it ("rush", "measures").</summary>
    public static string Canonical(string name) =>
        Names.FirstOrDefault(n => n == name || n.Split(' ').Contains(name, StringComparer.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"No player '{name}': the players are {string.Join(", ", Names)}");
}
