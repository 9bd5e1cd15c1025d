namespace Cordon.Game.Seams;

public interface IFeedbackPanel
{
    void LoadFeedbackPanelAtStart(int numberOfApplicationLaunches, int countOfGameSessionFeedbackWindowWillAppear);

    void ClosePanel();

    /// <summary>The timed prompt has been put before the player: it is no longer due at a later launch.</summary>
    event Action? TimedPromptShown;
}
