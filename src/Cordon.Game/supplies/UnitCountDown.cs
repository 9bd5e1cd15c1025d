namespace Cordon.Game.Supplies;

/// <summary>What one count-down step of a sector unit found.</summary>
internal enum UnitCountDown
{
    /// <summary>The oldest batch still acts.</summary>
    Running,

    /// <summary>The oldest batch's own time is up; the unit's shown time is not.</summary>
    BatchOver,

    /// <summary>Less than one whole second of the unit's shown time is left.</summary>
    Spent,
}
