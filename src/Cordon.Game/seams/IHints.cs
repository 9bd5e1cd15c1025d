namespace Cordon.Game.Seams;

/// <summary>The tutorial's hint sequence.</summary>
public interface IHints
{
    void StartHintsProcess();

    void DiactivatePopUpHintsPanels();
}
