namespace Cordon.Game.Persistence;

/// <summary>Which unit kinds the shop sells.</summary>
public sealed class SavedUnitsManager
{
    /// <summary>Entry i: the unit kind at position i of the static unit pool is on sale.</summary>
    public List<bool> _unitsIsAvailableAtStore = [];
}
