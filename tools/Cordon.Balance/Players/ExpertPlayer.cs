using Cordon.Game.Research;
using Cordon.Game.Simulation;

namespace Cordon.Balance.Players;

/// <summary>
/// The best play written so far. Coins are planned against the vaccine: the next vaccine step is always kept paid for,
/// and everything else is bought only from what is left over. The boosts go on the vaccine's steps; the laboratory's
/// first upgrades are bought early, when they still pay back. Measures go on only where the infection has taken hold,
/// cheap ones first, so that the regions keep earning; the strong ones join where the risk runs high. Masks go where
/// the risk rises.
/// </summary>
public sealed class ExpertPlayer : IPlayer
{
    private static readonly int[] Cheap = [2, 0, 1, 3];
    private static readonly int[] Strong = [5, 4, 3, 1];

    public string Name => "expert";

    public void Act(PlayerTurn turn)
    {
        turn.CollectFinishedResearch();
        List<ResearchUnit> vaccine = [.. Tactics.VaccineChain(turn)];
        bool vaccineRuns = Tactics.RunVaccine(turn);
        ResearchUnit? next = vaccine.FirstOrDefault(u => !u.IsResearched && !u.IsAtProgress);
        double reserve = next?.ResearchPrice ?? 0;
        Tactics.BoostResearch(turn, Tactics.Running(vaccine));

        Tactics.ApplyMeasures(turn, Tactics.ByRisk(turn).Where(s => s.PopulationInfectionRisk > 16), Strong, fromRisk: 16, perTurn: 3);
        Tactics.ApplyMeasures(turn, Tactics.ByRisk(turn), Cheap, fromRisk: 6, perTurn: 3);
        if (!vaccineRuns)
            return;
        Tactics.Supply(turn, Tactics.ByRisk(turn).Take(6), unitIndex: 0, fromRisk: 8, steps: 3, keep: reserve);
        Tactics.RunChain(turn, turn.Research.Where(u => u.ResearchIndex is >= 20 and <= 22).OrderBy(u => u.ResearchIndex), keep: reserve);
        // Coins left over buy time: a 5-minute boost finishes any vaccine step.
        var boosts = turn.Scene.Boosts.Manager.BoostsList;
        if (boosts[0].CurrentAmount == 0 && next != null && turn.Afford(boosts[0].Price, keep: reserve))
            turn.Hands.BuyBoost(0);
    }
}
