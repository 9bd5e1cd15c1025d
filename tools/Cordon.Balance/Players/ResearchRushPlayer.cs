namespace Cordon.Balance.Players;

/// <summary>Researches the vaccine chain and nothing else: no measure, no supply, no boost.</summary>
public sealed class ResearchRushPlayer : IPlayer
{
    public string Name => "research rush";

    public void Act(PlayerTurn turn)
    {
        turn.CollectFinishedResearch();
        Tactics.RunVaccine(turn);
    }
}
