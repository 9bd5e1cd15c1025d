namespace Cordon.Game.Seams;

/// <summary>The cover shown while the main scene starts.</summary>
public interface ILoadingPanel
{
    bool IsShown { get; }

    void LoadPanel();

    void DiactivatePanel();
}
