namespace Cordon.Game.History;

/// <summary>The four populations a day records, and how to read one of them for the world (-1) or a sector.</summary>
public enum HistorySeries
{
    Healthy = 0,
    Infected = 1,
    Dead = 2,
    Recovered = 3,
}
