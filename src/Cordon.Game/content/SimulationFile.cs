/*
 * Builds one SimulationTuning from the root node, with a helper for each nested object. A nested
 * object that is absent does not stop the reading: ReadLine returns a fixed flat line, while
 * ReadSignalling and ReadTreasury read from an empty object instead. Single values are limited
 * here by ContentRule arguments; relations between values, and those with sectors, are tested by
 * SimulationRules.
 */
namespace Cordon.Game.Content;

/// <summary>Reads <c>simulation.json</c>: the sectors manager's tuning, the map signalling and the treasury.</summary>
internal static class SimulationFile
{
    public const string Name = "simulation.json";

    public static SimulationTuning Read(ContentNode root)
    {
        // The result of IsObject is not used, so reading goes on for any kind of root and there is
        // no early return with null. SectorsFile differs: it leaves with an empty list.
        root.IsObject();
        var tuning = new SimulationTuning
        {
            GameDayTimeSeconds = root.Float("gameDayTimeSeconds", ContentRule.Positive),
            UnitCheckPeriodDays = root.Int("unitCheckPeriodDays", ContentRule.AtLeastOne),
            DelayStartInfectionRiskIncreasingSec = root.Float("delayStartInfectionRiskIncreasingSec", ContentRule.Positive),
            MaxPopulationRecoveryDegree = root.Float("maxPopulationRecoveryDegree", ContentRule.PositivePercent),
            MaxTemporaryIRReductionFactors = root.Float("maxTemporaryIRReductionFactors", ContentRule.Percent),
            MaxConstantIRReductionFactors = root.Float("maxConstantIRReductionFactors", ContentRule.Percent),
            InfectedCoefficientLine = ReadLine(root, "infectedCoefficientLine"),
            HealthyCoefficientLine = ReadLine(root, "healthyCoefficientLine"),
            BasicalHealthyPopulation = root.Number("basicalHealthyPopulation", ContentRule.Positive),
            BasicalInfectedPopulation = root.Int("basicalInfectedPopulation", ContentRule.AtLeastOne),
            PercentOfInfectedResolvedPerStep = root.Float("percentOfInfectedResolvedPerStep", ContentRule.PositivePercent),
            ProfitCashOnOneHealthyHuman = root.Number("profitCashOnOneHealthyHuman", ContentRule.NonNegative),
            UninfectedByAbsoluteRisk = root.Flag("uninfectedByAbsoluteRisk"),
            Signalling = ReadSignalling(root.Child("signalling")),
            Treasury = ReadTreasury(root.Child("treasury")),
        };
        root.End();
        return tuning;
    }

    /// <summary>
    /// Reads one of the two coefficient lines, given by the member name. The order of the two
    /// amounts is not tested here, and SimulationRules refuses only equal ones, so minAmount may be
    /// the larger. Coefficients are read under ContentRule.Any; SimulationRules requires them to be
    /// above 0.
    /// </summary>
    private static CoefficientLine ReadLine(ContentNode root, string member)
    {
        ContentNode? node = root.Child(member);
        if (node is null || !node.IsObject())
            return new CoefficientLine { MinAmount = 0, MaxAmount = 1, MinCoefficient = 1, MaxCoefficient = 1 };
        var line = new CoefficientLine
        {
            MinAmount = node.Int("minAmount", ContentRule.NonNegative),
            MaxAmount = node.Int("maxAmount", ContentRule.NonNegative),
            MinCoefficient = node.Float("minCoefficient", ContentRule.Any),
            MaxCoefficient = node.Float("maxCoefficient", ContentRule.Any),
        };
        node.End();
        return line;
    }

    private static SignallingTuning ReadSignalling(ContentNode? node)
    {
        // Swapping in an empty object lets the one initializer below serve both cases, so a new
        // member needs to be added in one place only.
        node ??= ContentFallback.EmptyObject();
        node.IsObject();
        // The byte members take no rule argument, so a fade step of 0 or a top alpha below the
        // bottom one is left for SimulationRules to report.
        var signalling = new SignallingTuning
        {
            AlarmColorSector = node.Colour("alarmColorSector"),
            SectorRedColor = node.Colour("sectorRedColor"),
            SectorPlaceColor = node.Colour("sectorPlaceColor"),
            DelayBetweenRedAlarmSeconds = node.Float("delayBetweenRedAlarmSeconds", ContentRule.Positive),
            AlarmAmount = node.Int("alarmAmount", ContentRule.NonNegative),
            PlaceSignalAmount = node.Int("placeSignalAmount", ContentRule.AtLeastOne),
            IncreasingSectorRedColorSpeed = node.Float("increasingSectorRedColorSpeed", ContentRule.Positive),
            IncreasingSectorRedColorDegree = node.Byte("increasingSectorRedColorDegree"),
            MaxIncreasedSectorRedColor = node.Byte("maxIncreasedSectorRedColor"),
            DecreasingSectorRedColorSpeed = node.Float("decreasingSectorRedColorSpeed", ContentRule.Positive),
            DecreasingSectorRedColorDegree = node.Byte("decreasingSectorRedColorDegree"),
            MinDecreaseSectorRedColor = node.Byte("minDecreaseSectorRedColor"),
        };
        node.End();
        return signalling;
    }

    private static TreasuryTuning ReadTreasury(ContentNode? node)
    {
        node ??= ContentFallback.EmptyObject();
        node.IsObject();
        // Each amount is limited on its own here; that the starting coins do not exceed the
        // maximum is tested in SimulationRules.
        var treasury = new TreasuryTuning
        {
            DefaultCashProfit = node.Number("defaultCashProfit", ContentRule.NonNegative),
            MaxCashProfit = node.Number("maxCashProfit", ContentRule.Positive),
        };
        node.End();
        return treasury;
    }
}
