namespace Cordon.Game.Platform;

/// <summary>The tutorial's hint sequence.</summary>
public interface IHints
{
    void StartHintsProcess() { }

    void DiactivatePopUpHintsPanels() { }
}
