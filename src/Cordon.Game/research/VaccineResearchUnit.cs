using Cordon.Game.Content;

namespace Cordon.Game.Research;

/// <summary>
/// A step of the vaccine chain. Only the final one, research 19, does something of its own: it makes the vaccine, so
/// the next game day decides the game. The game manager keeps that in no record, so a game restored with research 19
/// complete makes the vaccine again.
/// </summary>
public static class VaccineResearchUnit
{
    public static (ResearchUnit.ThenResearched Researched, ResearchUnit.ThenRestored Restored) Bind(ResearchUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        void MakeVaccine()
        {
            if (unit.ResearchIndex == ContentCounts.FinalVaccineResearch)
                unit.researchManager.Session.SetThatVaccineResearched();
        }
        return (MakeVaccine, MakeVaccine);
    }
}
