namespace Cordon.Game.Persistence;

/// <summary>
/// One recorded game day (or, before the last year of a long game, the last day of a stretch of days): the world's
/// and every sector's people, the infection stage and the coins. In the four lists entry 0 is the world and entry
/// i + 1 is sector i.
/// </summary>
public sealed class HistoryDay
{
    public int _day;
    public int _infectionStage;
    public double _coins;
    public List<double> _healthy = [];
    public List<double> _infected = [];
    public List<double> _dead = [];
    public List<double> _recovered = [];
}
