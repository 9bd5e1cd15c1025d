namespace Cordon.Game.Research;

/// <summary>
/// A research that raises by one the level the player may use of the mode whose index is its effect value. The mode
/// manager writes the level into the world record at once, so a restored game has nothing to give back.
/// </summary>
public static class ModesResearchUnit
{
    public static (ResearchUnit.ThenResearched Researched, ResearchUnit.ThenRestored Restored) Bind(ResearchUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return (() => unit.researchManager.modeManager.IncreaseModeLevel((int)unit.EffectValue), static () => { });
    }
}
