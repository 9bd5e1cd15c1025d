/*
 * Checks the simulation values that make sense only together or against the sectors and
 * difficulties, and adds findings to the shared error list. Validate sends both coefficient lines
 * through ValidateLine, then tests the share of infected resolved per step, the signalling alphas,
 * the treasury and the difficulty order. An error is filed under the file whose value is at odds,
 * so some name the sectors or difficulties file rather than simulation.json.
 */
namespace Cordon.Game.Content;

/// <summary>Rules of the sectors manager's tuning, the difficulties, the signalling and the treasury.</summary>
internal static class SimulationRules
{
    private const string File = SimulationFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        SimulationTuning t = content.Simulation;
        // The lines are crossed: the infected coefficient is looked up by the number of healthy
        // people, and the healthy coefficient by the number of infected. Swapping the selectors
        // would test each line over the wrong range.
        ValidateLine(content, t.InfectedCoefficientLine, "$.infectedCoefficientLine", "healthy", s => s.HealthyPopulation, "healthyPopulation", errors);
        ValidateLine(content, t.HealthyCoefficientLine, "$.healthyCoefficientLine", "infected", s => s.InfectedPopulation, "infectedPopulation", errors);
        ValidateResolution(content, errors);

        SignallingTuning g = t.Signalling;
        // Equal alphas are refused too, as the fade would have no distance to cover.
        if (g.MaxIncreasedSectorRedColor <= g.MinDecreaseSectorRedColor)
            errors.Add(File, "$.signalling.maxIncreasedSectorRedColor", $"the fade-in's top alpha {g.MaxIncreasedSectorRedColor} must be above the fade-out's bottom alpha {g.MinDecreaseSectorRedColor}");
        if (g.IncreasingSectorRedColorDegree == 0)
            errors.Add(File, "$.signalling.increasingSectorRedColorDegree", "the fade-in step must be above 0, or the pulse never ends");
        if (g.DecreasingSectorRedColorDegree == 0)
            errors.Add(File, "$.signalling.decreasingSectorRedColorDegree", "the fade-out step must be above 0, or the pulse never ends");

        if (t.Treasury.DefaultCashProfit > t.Treasury.MaxCashProfit)
            errors.Add(File, "$.treasury.defaultCashProfit", $"the starting coins {ContentNode.Show(t.Treasury.DefaultCashProfit)} are above the maximum {ContentNode.Show(t.Treasury.MaxCashProfit)}");

        ValidateDifficulties(content, errors);
    }

    /// <summary>The lines are extrapolated without clamping and divided by, so they must stay above 0 for
    /// every count from 0 to the largest that the points or the sectors use.</summary>
    private static void ValidateLine(GameContent content, CoefficientLine line, string path, string people,
        Func<SectorDefinition, double> startValue, string sectorMember, ContentErrorList errors)
    {
        if (line.MinAmount == line.MaxAmount)
        {
            errors.Add(File, path, $"minAmount and maxAmount are both {line.MinAmount}; the line's slope would divide by zero");
            return;
        }
        // Widening to long before subtracting keeps the true difference: 2000000000 minus
        // -2000000000 is 4000000000, which would wrap to -294967296 in 32 bits and pass unnoticed.
        long difference = (long)line.MinAmount - line.MaxAmount;
        if (difference is < int.MinValue or > int.MaxValue)
        {
            errors.Add(File, path, "minAmount and maxAmount lie too far apart: their difference does not fit a 32-bit whole number");
            return;
        }
        if (line.MinCoefficient <= 0 || line.MaxCoefficient <= 0)
            errors.Add(File, path, $"both coefficients must be above 0 (minCoefficient {ContentNode.Show(line.MinCoefficient)}, maxCoefficient {ContentNode.Show(line.MaxCoefficient)})");

        // A straight line has its lowest value at one end of a range, so testing 0 and the top
        // covers everything between. A line through (0, 2) and (100, 1) passes at 100, but a
        // sector starting with 300 people moves the top there, where the value is -1.
        // DefaultIfEmpty is needed because Max throws on an empty sequence of doubles.
        double top = Math.Max(Math.Max(line.MinAmount, line.MaxAmount), content.Sectors.Select(startValue).DefaultIfEmpty(0).Max());
        foreach (double amount in new[] { 0, top })
        {
            double value = line.Evaluate(amount);
            if (value <= 0)
                errors.Add(File, path, $"the line gives {ContentNode.Show(value)} at {ContentNode.Show(amount)} {people} people; it must stay above 0 from 0 to {ContentNode.Show(top)} {people} people");
        }
        // The same line is tested again at each sector's own starting count, so that the message
        // can name the sector. The slice path[2..] drops the leading "$." and leaves the member
        // name.
        for (int i = 0; i < content.Sectors.Count; i++)
        {
            SectorDefinition s = content.Sectors[i];
            double value = line.Evaluate(startValue(s));
            if (value <= 0)
                errors.Add(SectorsFile.Name, $"$.sectors[{i}].{sectorMember}", $"{s.Name} gets a basic coefficient of {ContentNode.Show(value)} from {path[2..]} of simulation.json; it must be above 0");
        }
    }

    /// <summary>A population step takes coefficient/100 × percent/100 of the infected out; above 1 it would
    /// take out more people than are ill.</summary>
    private static void ValidateResolution(GameContent content, ContentErrorList errors)
    {
        SimulationTuning t = content.Simulation;
        for (int i = 0; i < content.Sectors.Count; i++)
        {
            SectorDefinition s = content.Sectors[i];
            // Both factors are percentages, hence the two divisions by 100. A coefficient of 150
            // with 80 percent gives 1.5 × 0.8 = 1.2, so 120 % of the infected would leave and the
            // entry is refused; exactly 1 is allowed.
            double share = t.HealthyCoefficientLine.Evaluate(s.InfectedPopulation) / 100 * t.PercentOfInfectedResolvedPerStep / 100;
            if (share > 1)
                errors.Add(File, "$.percentOfInfectedResolvedPerStep", $"{s.Name} would see {ContentNode.Show(share * 100)} % of its infected recover or die in one population step; keep healthy coefficient × this percent at most 10000");
        }
    }

    private static void ValidateDifficulties(GameContent content, ContentErrorList errors)
    {
        IReadOnlyList<DifficultyDefinition> list = content.Difficulties;
        if (list.Count != ContentCounts.Difficulties)
            errors.Add(DifficultiesFile.Name, "$.difficulties", $"there must be exactly {ContentCounts.Difficulties} difficulties (LOW, MIDDLE, HIGH), not {list.Count}");
        // The loop follows the actual list length, so labels are still tested when the count is
        // wrong. Position decides, and a correct set of labels in another order is an error.
        for (int i = 0; i < list.Count; i++)
        {
            if ((int)list[i].GameDifficulty != i)
                errors.Add(DifficultiesFile.Name, $"$.difficulties[{i}].gameDifficulty", $"entry {i} is labelled {list[i].GameDifficulty}; the game selects by position, so entry {i} must be the {(Lifecycle.GAME_DIFFICULTY)i} one");
        }
    }
}
