namespace Cordon.Game.Persistence;

/// <summary>
/// Something that happened in a game, on the day it happened. <see cref="_sector"/> is the sector it concerns (-1 for
/// none); <see cref="_subject"/> is the kind of measure, unit or boost, or the research section, as its kind says;
/// <see cref="_amount"/> the units delivered or bought, the stage reached, or the coins a purchase cost.
/// </summary>
public sealed class HistoryEvent
{
    public int _day;
    public HistoryEventKind _kind;
    public int _sector = -1;
    public int _subject = -1;
    public int _item = -1;
    public double _amount;
}
