namespace Cordon.Game.Seams;

/// <summary>The world summary panel, as the game manager sets it up and shows the end of a game in it.</summary>
public interface ITotalGameInfoPanel
{
    void LoadPanelAtStart();

    void OpenThenEndGame();
}
