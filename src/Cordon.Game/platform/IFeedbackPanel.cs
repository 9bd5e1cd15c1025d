/*
 * Loads and closes the feedback panel; an implementer overriding neither ignores both calls.
 */
namespace Cordon.Game.Platform;

public interface IFeedbackPanel
{
    void LoadFeedbackPanelAtStart(int numberOfApplicationLaunches, int countOfGameSessionFeedbackWindowWillAppear) { }

    void ClosePanel() { }
}
