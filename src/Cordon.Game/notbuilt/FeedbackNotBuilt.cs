using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There is no feedback prompt yet: it never appears. The feedback panel replaces it.</summary>
public sealed class FeedbackNotBuilt : IFeedbackPanel
{
    public void LoadFeedbackPanelAtStart(int numberOfApplicationLaunches, int countOfGameSessionFeedbackWindowWillAppear)
    {
    }

    public void ClosePanel()
    {
    }
}
