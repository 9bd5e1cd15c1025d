/*
 * Checks that the sound bounds rise and that the scripted tutorial can be played through with the
 * configured content. Validate handles the sounds and then calls ValidateTutorial, which follows
 * the tutorial's indices into sectors, modes, boosts, units and research. Faults are added to the
 * list and checking goes on, except where a later check needs the missing record. A fault is filed
 * under the file whose value has to change, which may be the boosts or modes file.
 */
namespace Cordon.Game.Content;

/// <summary>Rules of the interface settings, and the tutorial's needs of the rest of the content: its script
/// switches one mode on and off with one boost each time, delivers one unit from the common storage and
/// starts one research.</summary>
internal static class InterfaceRules
{
    private const string File = InterfaceFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        IReadOnlyList<double> bounds = content.Interface.Sound.InfectedAndDiedPercent;
        if (bounds.Count != 10)
            errors.Add(File, "$.sound.infectedAndDiedPercent", $"there are ten open-sector sounds, so ten bounds are needed, not {bounds.Count}");
        // Starts at 1 because each bound is compared with the one before it. The loop follows the
        // real count, so it also works on a list of the wrong length. Equal neighbours fail: 5,
        // 10, 10 is reported at index 2.
        for (int i = 1; i < bounds.Count; i++)
        {
            if (bounds[i] <= bounds[i - 1])
                errors.Add(File, $"$.sound.infectedAndDiedPercent[{i}]", $"{ContentNode.Show(bounds[i])} is not above the previous bound {ContentNode.Show(bounds[i - 1])}; the bounds must rise or a sound can never play");
        }
        ValidateTutorial(content, errors);
    }

    private static void ValidateTutorial(GameContent content, ContentErrorList errors)
    {
        TutorialSettings t = content.Interface.Tutorial;
        const string path = "$.tutorial";
        if (t.SectorIndex >= content.Sectors.Count)
            errors.Add(File, path + ".sectorIndex", $"sector {t.SectorIndex} does not exist");

        // Only the upper end is tested, as InterfaceFile reads these indices with a non-negative
        // rule. Null stands for an index past the end and lets the checks below skip what they
        // cannot test.
        ModeDefinition? mode = t.ModeIndex < content.Modes.Modes.Count ? content.Modes.Modes[t.ModeIndex] : null;
        BoostDefinition? boost = t.BoostIndex < content.Boosts.Boosts.Count ? content.Boosts.Boosts[t.BoostIndex] : null;
        if (mode is null)
            errors.Add(File, path + ".modeIndex", $"mode {t.ModeIndex} does not exist");
        else if (t.ModeIndex != 0)
            errors.Add(File, path + ".modeIndex", "the tutorial switches the first mode row, so its mode must be mode 0");
        if (boost is null)
        {
            errors.Add(File, path + ".boostIndex", $"boost {t.BoostIndex} does not exist");
        }
        else
        {
            if (boost.DefaultAmount < 2)
                errors.Add(BoostsFile.Name, $"$.boosts[{t.BoostIndex}].defaultAmount", $"the tutorial uses {boost.Name} twice (switching its mode on, then off), so a new game must hold at least 2");
            // Only the first level counts, as that is what a new game has. A switch of 120 s with
            // a boost worth 60 s is reported, while equal times pass. A missing mode or an empty
            // list of times is skipped.
            if (mode is not null && mode.CompletionTimes.Count > 0 && mode.CompletionTimes[0] > boost.EffectTimeSeconds)
                errors.Add(ModesFile.Name, $"$.modes[{t.ModeIndex}].completionTimes[0]", $"the tutorial finishes this mode's switch with {boost.Name} ({ContentNode.Show(boost.EffectTimeSeconds)} s); the first level's {mode.CompletionTimes[0]} s would outlast it");
        }

        // The range test must come first, because the second message looks the unit up by this
        // index. All is true for an empty list, so an empty common storage is reported as well.
        if (t.UnitIndex >= content.Units.Units.Count)
            errors.Add(File, path + ".unitIndex", $"unit kind {t.UnitIndex} does not exist");
        else if (content.Units.CommonStorageDefaults.All(s => s.UnitIndex != t.UnitIndex))
            errors.Add(File, path + ".unitIndex", $"the tutorial delivers {content.Units.Units[t.UnitIndex].Name} from the common storage, but a new game's common storage holds none");

        // Research is found by its own ResearchIndex, not by its place in the list, so there is no
        // range to test and null means that no entry carries the index.
        ResearchUnitDefinition? research = content.Research.Units.FirstOrDefault(u => u.ResearchIndex == t.ResearchIndex);
        if (research is null)
        {
            errors.Add(File, path + ".researchIndex", $"research {t.ResearchIndex} does not exist");
            return;
        }
        // Both conditions are needed: the second research of an open sequence still waits for the
        // first, and the first of a closed sequence cannot be started.
        bool open = research.ResearchIndexAtSequence == 0
            && content.Research.Sequences.Any(q => q.ResearchSequenceIndex == research.SequenceIndex && q.IsAvailableAtStartSequence);
        if (!open)
            errors.Add(File, path + ".researchIndex", $"the tutorial starts {research.Name}, which is not open in a new game (it must be the first research of a sequence open at start)");
        // A price equal to the starting cash passes, since the research can then just be paid for.
        if (research.ResearchPrice > content.Simulation.Treasury.DefaultCashProfit)
            errors.Add(File, path + ".researchIndex", $"the tutorial starts {research.Name} ({research.ResearchPrice} coins), more than a new game's {ContentNode.Show(content.Simulation.Treasury.DefaultCashProfit)} coins");
    }
}
