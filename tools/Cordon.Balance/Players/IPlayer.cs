namespace Cordon.Balance.Players;

/// <summary>A scripted way of playing: each turn it looks at the screen and presses what it wants through <see cref="PlayerTurn.Hands"/>.</summary>
public interface IPlayer
{
    string Name { get; }

    void Act(PlayerTurn turn);
}
