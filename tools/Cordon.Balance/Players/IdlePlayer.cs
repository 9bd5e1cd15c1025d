namespace Cordon.Balance.Players;

/// <summary>Never presses anything: the epidemic's own course.</summary>
public sealed class IdlePlayer : IPlayer
{
    public string Name => "idle";

    public void Act(PlayerTurn turn)
    {
    }
}
