namespace Cordon.Balance.Players;

/// <summary>
/// Plays as a careful newcomer: the vaccine chain first, with the boosts it holds; strong measures in the sectors at
/// most risk; face masks where the risk is high, bought in the shop when the stock runs low; the laboratory once the
/// next vaccine step is paid for; a boost bought when none is left.
/// </summary>
public sealed class SensiblePlayer : IPlayer
{
    private static readonly int[] Measures = [5, 4, 3, 6];

    public string Name => "sensible";

    public void Act(PlayerTurn turn)
    {
        turn.CollectFinishedResearch();
        bool vaccine = Tactics.RunVaccine(turn);
        Tactics.BoostResearch(turn, Tactics.Running(Tactics.VaccineChain(turn)));
        Tactics.ApplyMeasures(turn, Tactics.ByRisk(turn).Take(6), Measures, fromRisk: 4);
        Tactics.Supply(turn, Tactics.ByRisk(turn).Take(4), unitIndex: 0, fromRisk: 8, steps: 2);
        if (!vaccine)
            return;
        Tactics.RunChain(turn, turn.Research.Where(u => u.ResearchIndex is >= 20 and <= 22).OrderBy(u => u.ResearchIndex));
        if (turn.Scene.Boosts.Manager.BoostsList.All(b => b.CurrentAmount == 0))
        {
            var boost = turn.Scene.Boosts.Manager.BoostsList[0];
            if (turn.Afford(boost.Price))
                turn.Hands.BuyBoost(0);
        }
    }
}
