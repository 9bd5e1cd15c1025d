namespace Cordon.Game.Seams;

/// <summary>The tutorial's hint sequence.</summary>
public interface IHints
{
    void StartHintsProcess();

    void DiactivatePopUpHintsPanels();

    /// <summary>The player confirmed ending the tutorial: the game manager's end of the game study follows.</summary>
    void EndHints();
}
