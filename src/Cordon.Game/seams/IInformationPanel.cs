namespace Cordon.Game.Seams;

/// <summary>The shared message box with one OK button.</summary>
public interface IInformationPanel
{
    bool IsShown { get; }

    /// <summary>Sets the message and shows the box.</summary>
    void SetText(string text);

    void ClosePanel();
}
