/*
 * Checks the relations between values of the mode catalogue once it has been read, adding each
 * breach to the error list with its JSON path. Validate first judges the catalogue as a whole,
 * then goes through the modes one by one; a breach does not end the run, so one call can report
 * several. The ranges of single numbers are left to the rules that ModesFile applies while
 * reading.
 */
using Cordon.Game.Measures;

namespace Cordon.Game.Content;

/// <summary>Rules of the mode kinds: count and order, level values that describe what the kind does, and
/// result texts that read cleanly.</summary>
internal static class ModeRules
{
    private const string File = ModesFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        ModeCatalogue catalogue = content.Modes;
        IReadOnlyList<ModeDefinition> modes = catalogue.Modes;
        if (modes.Count != ContentCounts.Modes)
            errors.Add(File, "$.modes", $"there must be exactly {ContentCounts.Modes} modes (the text tables name {ContentCounts.Modes}), not {modes.Count}");
        // Math.Max keeps the bound at 1 for an empty list, so a limit of 1 is not reported on top
        // of the wrong count. With 10 modes a limit of 10 passes and 11 is reported.
        if (catalogue.CanAcceptModeAtSectorAtOneMoment > Math.Max(1, modes.Count))
            errors.Add(File, "$.canAcceptModeAtSectorAtOneMoment", $"a sector can hold at most one mode of each of the {modes.Count} kinds, so a limit of {catalogue.CanAcceptModeAtSectorAtOneMoment} is never reached");

        for (int i = 0; i < modes.Count; i++)
        {
            ModeDefinition m = modes[i];
            string path = $"$.modes[{i}]";
            if (m.ModeIndex != i)
                errors.Add(File, path + ".modeIndex", $"mode at position {i} has index {m.ModeIndex}; the index must equal the position");
            if (m.CurrentLevel > m.MaxLevel)
                errors.Add(File, path + ".currentLevel", $"the starting level {m.CurrentLevel} is above the maxLevel {m.MaxLevel}");

            MODE_RESULT_TYPE benefit = m.Kind == ModeKind.DecreaseInfectionRiskForCoinsMode
                ? MODE_RESULT_TYPE.CHANGE_INFECTION_RISK
                : MODE_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION;
            if (m.FirstModeResultType != benefit)
                errors.Add(File, path + ".firstModeResultType", $"a {m.Kind} changes {benefit}; the first result type {m.FirstModeResultType} would show the wrong icon and sign");
            if (m.SecondModeResultType != MODE_RESULT_TYPE.CHANGE_COINS)
                errors.Add(File, path + ".secondModeResultType", $"every mode pays with its sector's earnings: the second result type must be CHANGE_COINS, not {m.SecondModeResultType}");

            // Both value loops run to the list's own Count, so a list of another length cannot
            // cause an index error here.
            for (int level = 0; level < m.FirstResultValues.Count; level++)
            {
                if (!ContentText.IsTidy(m.FirstResultValues[level]))
                    errors.Add(File, $"{path}.firstResultValues[{level}]", $"would be shown as {ContentText.Shown(m.FirstResultValues[level])} %; use at most two decimals");
            }
            for (int level = 0; level < m.SecondResultValues.Count; level++)
            {
                // Second values are stored as fractions but shown as percentages, so the product
                // is what gets tested: 0.05 is judged as 5, and 0.12345 as about 12.345, which has
                // too many decimals. First values are already percentages and are tested as they
                // stand.
                float shown = m.SecondResultValues[level] * 100f;
                if (!ContentText.IsTidy(shown))
                    errors.Add(File, $"{path}.secondResultValues[{level}]", $"would be shown as {ContentText.Shown(shown)} %; use a value whose percentage has at most two decimals");
            }
        }
    }
}
