/*
 * Counts how often the panel is loaded and opened for the end of the game, nothing more.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

public sealed class RecordingSummaryPanel : ITotalGameInfoPanel
{
    public int EndOfGameOpenings { get; private set; }

    public int Loads { get; private set; }

    public void LoadPanelAtStart() => Loads++;

    public void OpenThenEndGame() => EndOfGameOpenings++;
}
