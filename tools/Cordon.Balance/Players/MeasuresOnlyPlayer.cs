using Cordon.Game.Research;

namespace Cordon.Balance.Players;

/// <summary>
/// Pulls the measures lever alone: the strongest risk measures in every sector from the start, their higher levels
/// researched and put in force; no vaccine, no supplies, no boosts.
/// </summary>
public sealed class MeasuresOnlyPlayer : IPlayer
{
    private static readonly int[] Strongest = [5, 4, 3, 1, 0, 2];

    public string Name => "measures only";

    public void Act(PlayerTurn turn)
    {
        turn.CollectFinishedResearch();
        Tactics.ApplyMeasures(turn, Tactics.ByRisk(turn), Strongest, fromRisk: -1, perTurn: 3);
        foreach (int kind in Strongest.Take(4))
            Tactics.RunChain(turn, turn.Research.Where(u => u.UsingEffectType == USING_EFFECT_TYPE.IMPROVE_MODE && (int)u.EffectValue == kind)
                .OrderBy(u => u.ResearchIndex));
        Tactics.ImproveMeasures(turn);
    }
}
