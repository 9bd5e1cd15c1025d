namespace Cordon.Game.Research;

/// <summary>
/// A laboratory research: it adds its effect value in percent points to the research speed, writes the new speed into
/// the world record and has every research not yet complete take its time at the new speed. The speed is restored
/// from the record, so a restored game has nothing to give back.
/// </summary>
public static class ResearchingSpeedUpUnit
{
    public static (ResearchUnit.ThenResearched Researched, ResearchUnit.ThenRestored Restored) Bind(ResearchUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return (() =>
        {
            ResearchManager manager = unit.researchManager;
            manager.PercentOfIncreasingResearchSpeed += unit.EffectValue;
            manager.SavePercentOfIncreasingResearchSpeed();
            manager.UpdateTotalResearchTimeAfterAccelerateResearching();
        }, static () => { });
    }
}
