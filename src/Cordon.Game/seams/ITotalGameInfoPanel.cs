namespace Cordon.Game.Seams;

/// <summary>The world summary panel.</summary>
public interface ITotalGameInfoPanel
{
    bool IsShown => false;

    void LoadPanelAtStart() { }

    void OpenThenEndGame() { }

    void UpdateParametrsText() { }
}
