namespace Cordon.Game.Platform;

/// <summary>The welcome window of a new game.</summary>
public interface IMainPopUpHintWindow
{
    void StartDefaultGame() { }

    void DiactivatePanel() { }
}
