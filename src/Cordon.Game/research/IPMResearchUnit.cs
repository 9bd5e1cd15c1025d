namespace Cordon.Game.Research;

/// <summary>
/// A research that puts a unit kind (protective means or medicine) on sale in the shop. The units manager saves what is
/// on sale, so a restored game has nothing to give back.
/// </summary>
public static class IPMResearchUnit
{
    public static (ResearchUnit.ThenResearched Researched, ResearchUnit.ThenRestored Restored) Bind(ResearchUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return (unit.GetAccessToThisResearchedUnitAtStore, static () => { });
    }
}
