namespace Cordon.Game.Persistence;

/// <summary>
/// The history file's record: the recorded days in order, the events in the order they happened, and the player's
/// running totals, which outlast the events a very long game lets go of.
/// </summary>
public sealed class GameHistorySave
{
    public List<HistoryDay> _days = [];
    public List<HistoryEvent> _events = [];
    public int _measuresSwitchedOn;
    public int _deliveries;
    public int _researchCompleted;
    public double _coinsSpent;
}
