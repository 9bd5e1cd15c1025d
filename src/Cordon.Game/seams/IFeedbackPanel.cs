namespace Cordon.Game.Seams;

public interface IFeedbackPanel
{
    void LoadFeedbackPanelAtStart(int numberOfApplicationLaunches, int countOfGameSessionFeedbackWindowWillAppear);

    void ClosePanel();
}
