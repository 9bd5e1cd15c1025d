/*
 * Turns the parsed root of the difficulties file into typed records, one ReadDifficulty call per
 * list entry. Read and ReadDifficulty follow the same order: check that the node is an object,
 * take its members, then call End. Bounds on single numbers are given here as a ContentRule with
 * each member, while rules that span files belong to ContentValidator.
 */
using Cordon.Game.Lifecycle;

namespace Cordon.Game.Content;

/// <summary>Reads <c>difficulties.json</c>: <c>{ "difficulties": [ LOW, MIDDLE, HIGH ] }</c>.</summary>
internal static class DifficultiesFile
{
    public const string Name = "difficulties.json";

    public static IReadOnlyList<DifficultyDefinition> Read(ContentNode root)
    {
        // A root of the wrong kind gives an empty list, not null, so callers can still count and
        // enumerate the result.
        if (!root.IsObject())
            return [];
        // Entry order matters: GameContent.DifficultyParameters picks by position, so the first
        // entry serves difficulty 0 whatever its gameDifficulty label says.
        IReadOnlyList<DifficultyDefinition> difficulties = root.List("difficulties", ReadDifficulty);
        root.End();
        return difficulties;
    }

    private static DifficultyDefinition? ReadDifficulty(ContentNode node)
    {
        if (!node.IsObject())
            return null;
        var difficulty = new DifficultyDefinition
        {
            GameDifficulty = node.Choice<GAME_DIFFICULTY>("gameDifficulty"),
            BeginPeakInfectionSectorsAmount = node.Int("beginPeakInfectionSectorsAmount", ContentRule.AtLeastOne),
            InfectionUpdateTimeSeconds = node.Range("infectionUpdateTimeSeconds", ContentRule.Positive),
            PopulationUpdateTimeSecondsFirst = node.Range("populationUpdateTimeSecondsFirst", ContentRule.Positive),
            PopulationUpdateTimeSecondsLatest = node.Range("populationUpdateTimeSecondsLatest", ContentRule.Positive),
            PrimaryInfectionRiskAtEpicenterSector = node.Range("primaryInfectionRiskAtEpicenterSector", ContentRule.Percent),
            PrimaryInfectionRiskAtNeighborSector = node.Range("primaryInfectionRiskAtNeighborSector", ContentRule.Percent),
            PeriodicIncreasingInfectionRisk = node.Range("periodicIncreasingInfectionRisk", ContentRule.Percent),
            FirstInfectionEffectEpicenter = node.Float("firstInfectionEffectEpicenter", ContentRule.Percent),
            FirstInfectionEffectNeighbor = node.Float("firstInfectionEffectNeighbor", ContentRule.Percent),
            PercentOfSavedWorldPopulation = node.Float("percentOfSavedWorldPopulation", ContentRule.PositivePercent),
        };
        // End closes the node, so a new member has to be read above this call.
        node.End();
        return difficulty;
    }
}
