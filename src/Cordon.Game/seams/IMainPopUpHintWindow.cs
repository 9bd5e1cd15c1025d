namespace Cordon.Game.Seams;

/// <summary>The welcome window of a new game.</summary>
public interface IMainPopUpHintWindow
{
    void StartDefaultGame();

    void DiactivatePanel();
}
