using Cordon.Game.Research;
using Cordon.Game.Simulation;

namespace Cordon.Balance.Players;

/// <summary>
/// The best play written so far: the laboratory's first upgrades before the long vaccine steps, the vaccine chain
/// with every boost on its critical path (bought when the next step is already paid for), efficient measures first in
/// the sectors that earn most, masks and medicine where the infection grows, measure levels once the vaccine is paid.
/// </summary>
public sealed class ExpertPlayer : IPlayer
{
    private static readonly int[] Measures = [0, 2, 1, 3, 4, 5, 6];

    public string Name => "expert";

    public void Act(PlayerTurn turn)
    {
        turn.CollectFinishedResearch();
        List<ResearchUnit> vaccine = [.. Tactics.VaccineChain(turn)];
        List<ResearchUnit> lab = [.. turn.Research.Where(u => u.ResearchIndex is >= 20 and <= 28).OrderBy(u => u.ResearchIndex)];
        bool vaccineRuns = Tactics.RunVaccine(turn);
        ResearchUnit? next = vaccine.FirstOrDefault(u => !u.IsResearched && !u.IsAtProgress);
        double reserve = vaccineRuns ? (next?.ResearchPrice ?? 0) : 0;
        Tactics.BoostResearch(turn, Tactics.Running(vaccine));

        IEnumerable<Sector> valuable = turn.Sectors.Where(s => s.PopulationInfectionRisk > 2)
            .OrderByDescending(s => s.GetHealthyAndRecoveredPopulationAmount() * (1 + s.PopulationInfectionRisk / 10));
        Tactics.ApplyMeasures(turn, valuable, Measures, fromRisk: 2, perTurn: 3);
        Tactics.Supply(turn, Tactics.ByRisk(turn).Take(6), unitIndex: 0, fromRisk: 5, steps: 3, keep: reserve);
        Tactics.Supply(turn, Tactics.ByRisk(turn).Take(6), unitIndex: 1, fromRisk: 12, steps: 2, keep: reserve);
        if (!vaccineRuns)
            return;
        Tactics.RunChain(turn, lab, keep: reserve);
        if (turn.Scene.Boosts.Manager.BoostsList[0].CurrentAmount == 0)
        {
            var boost = turn.Scene.Boosts.Manager.BoostsList[0];
            if (turn.Afford(boost.Price, keep: reserve))
                turn.Hands.BuyBoost(0);
        }
        Tactics.ImproveMeasures(turn);
    }
}
