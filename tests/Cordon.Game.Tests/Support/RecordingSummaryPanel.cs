using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

public sealed class RecordingSummaryPanel : ITotalGameInfoPanel
{
    public bool IsShown { get; set; }

    public int Redraws { get; private set; }

    public int EndOfGameOpenings { get; private set; }

    public int Loads { get; private set; }

    public void LoadPanelAtStart() => Loads++;

    public void OpenThenEndGame() => EndOfGameOpenings++;

    public void UpdateParametrsText() => Redraws++;
}
