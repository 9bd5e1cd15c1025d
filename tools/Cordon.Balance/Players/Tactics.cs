using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Simulation;

namespace Cordon.Balance.Players;

/// <summary>Moves the scripted players share: the vaccine chain, measures in the sectors a player picks, supplies, boosts.</summary>
public static class Tactics
{
    /// <summary>The vaccine's research units, in the order of the chain.</summary>
    public static IEnumerable<ResearchUnit> VaccineChain(PlayerTurn turn) =>
        turn.Research.Where(u => u.ResearchIndex < 20).OrderBy(u => u.ResearchIndex);

    /// <summary>Keeps the next vaccine research running; true when it runs (or the chain is done).</summary>
    public static bool RunVaccine(PlayerTurn turn, double keep = 0) => RunChain(turn, VaccineChain(turn), keep);

    /// <summary>Starts the next research of a chain when none of it runs and the coins allow; true when one runs or the chain is done.</summary>
    public static bool RunChain(PlayerTurn turn, IEnumerable<ResearchUnit> chain, double keep = 0)
    {
        List<ResearchUnit> units = [.. chain];
        if (units.Any(u => u.IsAtProgress) || units.All(u => u.IsResearched))
            return true;
        ResearchUnit? next = units.FirstOrDefault(turn.CanStart);
        if (next == null || !turn.Afford(next.ResearchPrice, keep))
            return false;
        return turn.Hands.StartResearch(next);
    }

    /// <summary>The running research of a chain, if any.</summary>
    public static ResearchUnit? Running(IEnumerable<ResearchUnit> chain) => chain.FirstOrDefault(u => u.IsAtProgress);

    /// <summary>
    /// Switches measures on in the given sectors, in their order: for each sector whose risk is above
    /// <paramref name="fromRisk"/>, the first kind of <paramref name="kinds"/> it does not have yet, while it has room.
    /// At most <paramref name="perTurn"/> switches a turn, as a player works one sector after another.
    /// </summary>
    public static void ApplyMeasures(PlayerTurn turn, IEnumerable<Sector> sectors, IReadOnlyList<int> kinds, float fromRisk, int perTurn = 2)
    {
        int done = 0;
        foreach (Sector sector in sectors)
        {
            if (done >= perTurn)
                return;
            if (sector.SectorIsOff || sector.PopulationInfectionRisk <= fromRisk || sector.TotalActiveModesCounter >= turn.ModeLimit)
                continue;
            int kind = kinds.FirstOrDefault(k => !PlayerTurn.HasMode(sector, k), -1);
            if (kind >= 0 && turn.Hands.ActivateMode(sector, kind))
                done++;
        }
    }

    /// <summary>
    /// Raises every measure in force to the level research has opened for its kind. A switch-on that ended while its
    /// sector was not shown is taken in by showing the sector, as the player sees it there.
    /// </summary>
    public static void ImproveMeasures(PlayerTurn turn)
    {
        foreach (Sector sector in turn.Sectors)
            foreach (Mode mode in sector.modes.OfType<Mode>().ToList())
                if (mode.AvailableLevelOfKind > mode.CurrentLevel
                    && (mode.CurrentModeState == CURRENT_MODE_STATE.ACTIVE || mode.ItWasActivatedOffline && mode.CurrentModeState == CURRENT_MODE_STATE.ACCEPTING_MODE))
                    turn.Hands.ImproveMode(sector, mode.ModeIndex);
    }

    /// <summary>
    /// Gives a supply kind to sectors that have none of it in force, enough for about <paramref name="steps"/> infection
    /// steps at their present risk; buys more into the common storage when it runs short.
    /// </summary>
    public static void Supply(PlayerTurn turn, IEnumerable<Sector> sectors, int unitIndex, float fromRisk, double steps, double keep = 0)
    {
        foreach (Sector sector in sectors)
        {
            if (sector.SectorIsOff || sector.PopulationInfectionRisk <= fromRisk || PlayerTurn.Held(sector, unitIndex) > 0)
                continue;
            var stock = turn.CommonStock(unitIndex);
            if (stock == null)
                return;
            double perStep = sector.HealthyPopulationAmount * sector.PopulationInfectionRisk / 100 * sector.BasicalInfectedPopulationCoefficient / 100;
            int amount = (int)Math.Clamp(perStep * steps / stock.EffectCoefficientValue, 1, 1_000_000_000);
            if (stock.CurrentTotalAmount < amount)
            {
                int buy = Math.Max(amount * 2, 50_000_000);
                if (!turn.Afford((double)buy * stock.CoinsPrice, keep) || !turn.Hands.BuyUnits(unitIndex, buy))
                    return;
            }
            turn.Hands.Deliver(sector, unitIndex, amount);
        }
    }

    /// <summary>Uses the largest held boost that does not overshoot the research's time left (the smallest one otherwise).</summary>
    public static void BoostResearch(PlayerTurn turn, ResearchUnit? unit)
    {
        if (unit == null || !unit.IsUseBooster)
            return;
        var held = turn.Scene.Boosts.Manager.BoostsList.Where(b => b.CurrentAmount > 0).OrderByDescending(b => b.EffectTimeSeconds).ToList();
        var boost = held.FirstOrDefault(b => b.EffectTimeSeconds <= unit.CurrentResearchTimeSec) ?? held.LastOrDefault();
        if (boost != null && unit.CurrentResearchTimeSec > 30)
            turn.Hands.BoostResearch(unit, boost.BoostIndex);
    }

    /// <summary>Sectors by applied risk, worst first.</summary>
    public static IEnumerable<Sector> ByRisk(PlayerTurn turn) => turn.Sectors.OrderByDescending(s => s.PopulationInfectionRisk);
}
