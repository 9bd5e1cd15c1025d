/*
 * Checks the finished research tree against the fixed counts and against the modes and unit kinds
 * it refers to, adding each breach to the error list with its JSON path. ValidateShape must run
 * first: it fills the flat list of placed units, from which Validate builds the lookup by research
 * index that the later checks use. Some checks judge a single unit, others follow chains and
 * openings across the tree. Since a breach does not end the run, later steps guard against bad
 * indices themselves. Errors whose remedy lies with a mode or a unit kind are filed under that
 * file's name.
 */
using Cordon.Game.Research;

namespace Cordon.Game.Content;

/// <summary>Rules of the research tree: its fixed counts and places, kinds whose type, effect value and
/// references fit what their completion and description box do, mode chains that open levels II to IV in
/// order, and openings through which every research can be reached and every kind put on sale.</summary>
internal static class ResearchRules
{
    private const string File = ResearchFile.Name;

    /// <summary>
    /// Carries a unit together with its sequence and JSON path, so that later checks can tell the
    /// end of a sequence and name the place without walking the tree again.
    /// </summary>
    private sealed record Placed(ResearchUnitDefinition Unit, ResearchSequenceDefinition Sequence, string Path);

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        ResearchTree tree = content.Research;
        var placed = new List<Placed>();
        ValidateShape(tree, placed, errors);

        var byIndex = new Dictionary<int, Placed>();
        foreach (Placed p in placed)
        {
            // TryAdd keeps the first unit of an index. A later one with the same index is reported
            // and stays in the placed list, but links to that index lead to the first.
            if (!byIndex.TryAdd(p.Unit.ResearchIndex, p))
                errors.Add(File, p.Path + ".researchIndex", $"research {p.Unit.ResearchIndex} appears twice (also at {byIndex[p.Unit.ResearchIndex].Path})");
        }
        if (placed.Count != ContentCounts.ResearchUnits)
            errors.Add(File, "$.sections", $"there must be exactly {ContentCounts.ResearchUnits} research units (the text tables name {ContentCounts.ResearchUnits}), not {placed.Count}");
        // Lists the gaps in the index range. An index beyond the range shows up here as a gap when
        // the count is right: if 3 units were required and had the indices 0, 1 and 5, the text
        // would be "2".
        string missing = string.Join(", ", Enumerable.Range(0, ContentCounts.ResearchUnits).Where(i => !byIndex.ContainsKey(i)));
        if (missing.Length > 0)
            errors.Add(File, "$.sections", $"research index(es) {missing} are used by no research; the indices must run from 0 to {ContentCounts.ResearchUnits - 1}");

        foreach (Placed p in placed)
            ValidateUnit(content, p, byIndex, errors);
        ValidateVaccine(tree, byIndex, errors);
        ValidateModeChains(content, placed, errors);
        ValidateReach(content, placed, byIndex, errors);
    }

    private static void ValidateShape(ResearchTree tree, List<Placed> placed, ContentErrorList errors)
    {
        if (tree.Sections.Count != ContentCounts.ResearchSections)
            errors.Add(File, "$.sections", $"the research window has {ContentCounts.ResearchSections} sections (vaccine, protective means, common, measures), not {tree.Sections.Count}");
        // Numbers the sequences across section borders, because their indices run through the
        // whole tree: after a first section of 4 sequences, the next section starts at 4. It is
        // raised in the inner loop's header and ends as the total.
        int running = 0;
        for (int a = 0; a < tree.Sections.Count; a++)
        {
            ResearchSectionDefinition section = tree.Sections[a];
            if (section.SectionIndex != a)
                errors.Add(File, $"$.sections[{a}].sectionIndex", $"section at position {a} has index {section.SectionIndex}; the index must equal the position");
            for (int b = 0; b < section.Sequences.Count; b++, running++)
            {
                ResearchSequenceDefinition q = section.Sequences[b];
                string path = $"$.sections[{a}].sequences[{b}]";
                if (q.ResearchSequenceIndex != running)
                    errors.Add(File, path + ".researchSequenceIndex", $"this is sequence {running} of the tree, but it says {q.ResearchSequenceIndex}; the index must equal the position in the tree");
                bool vaccine = running < ContentCounts.VaccineSequences;
                // Membership of the chain by number and a place in section 0 must go together.
                // Sequence 3 in section 1 draws the first message, sequence 4 in section 0 the
                // second.
                if (vaccine != (a == 0))
                    errors.Add(File, path, vaccine ? $"sequence {running} belongs to the vaccine chain and must sit in the vaccine section" : "the vaccine section holds exactly the vaccine chain, sequences 0 to 3");
                if (q.Units.Count < 2)
                    errors.Add(File, path + ".units", $"a sequence needs at least two research units, not {q.Units.Count}");
                // Units are added in tree order whatever was reported above; ValidateModeChains
                // relies on that order when it compares positions.
                for (int c = 0; c < q.Units.Count; c++)
                    placed.Add(new Placed(q.Units[c], q, $"{path}.units[{c}]"));
            }
        }
        if (running != ContentCounts.ResearchSequences)
            errors.Add(File, "$.sections", $"there must be exactly {ContentCounts.ResearchSequences} sequences (the text tables name {ContentCounts.ResearchSequences}), not {running}");
    }

    private static void ValidateUnit(GameContent content, Placed p, Dictionary<int, Placed> byIndex, ContentErrorList errors)
    {
        ResearchUnitDefinition u = p.Unit;
        // The switch below derives from Kind the type and tag a unit must carry, its default arm
        // serving the speed-up kind. Speed-up research shares the type VACCINE with vaccine
        // research, which matters wherever the type, not the kind, decides what the end of a
        // sequence opens.
        int modes = content.Modes.Modes.Count;
        (RESEARCH_TYPE type, USING_EFFECT_TYPE tag, string why) = u.Kind switch
        {
            ResearchKind.VaccineResearchUnit => (RESEARCH_TYPE.VACCINE, USING_EFFECT_TYPE.NOTHING, "a vaccine research"),
            ResearchKind.IPMResearchUnit => (RESEARCH_TYPE.UNIT, USING_EFFECT_TYPE.GET_ACCESS_TO_UNIT, "a research that puts a unit kind on sale"),
            ResearchKind.ModesResearchUnit => (RESEARCH_TYPE.MODE, USING_EFFECT_TYPE.IMPROVE_MODE, "a mode research"),
            _ => (RESEARCH_TYPE.VACCINE, USING_EFFECT_TYPE.INCREASE_RESEARCHING_SPEED, "a speed-up research (VACCINE hides the effect lines, which have nothing to show for it)"),
        };
        if (u.ResearchType != type)
            errors.Add(File, p.Path + ".researchType", $"{why} must have the research type {type}, not {u.ResearchType}");
        if (u.UsingEffectType != tag)
            errors.Add(File, p.Path + ".usingEffectType", $"{why} is tagged {tag}, not {u.UsingEffectType}");

        // The kind to put on sale is required on this kind of research and refused on the others,
        // so a stray value cannot look as if it had an effect.
        if (u.Kind == ResearchKind.IPMResearchUnit)
        {
            if (u.WillOpenedAtStoreUnit is not { } kind)
                errors.Add(File, p.Path, "a research that puts a unit kind on sale must name it in willOpenedAtStoreUnit");
            else if (kind < 0 || kind >= content.Units.Units.Count)
                errors.Add(File, p.Path + ".willOpenedAtStoreUnit", $"unit kind {kind} does not exist (the kinds are 0 to {content.Units.Units.Count - 1})");
        }
        else if (u.WillOpenedAtStoreUnit is not null)
        {
            errors.Add(File, p.Path + ".willOpenedAtStoreUnit", $"only a research of kind IPMResearchUnit puts a unit on sale; on a {u.Kind} it does nothing");
        }

        // True for a whole number below the mode count: with 10 modes 3 passes, while 3.5 and 10
        // fail. No lower bound is tested because ResearchFile already reads effectValue as
        // non-negative.
        bool modeIndex = u.EffectValue == MathF.Floor(u.EffectValue) && u.EffectValue < modes;
        // Mode research is taken by the first branch, so the second speaks only of other kinds
        // whose index makes them show a mode's description. A bad value thus gets one of the two
        // messages, not both.
        if (u.Kind == ResearchKind.ModesResearchUnit && !modeIndex)
            errors.Add(File, p.Path + ".effectValue", $"a mode research raises the mode whose index is its effectValue; {ContentNode.Show(u.EffectValue)} is not a mode (0 to {modes - 1})");
        else if (u.ResearchIndex > ContentCounts.LastOfThirdDescriptionGroup && !modeIndex)
            errors.Add(File, p.Path + ".effectValue", $"research from index {ContentCounts.LastOfThirdDescriptionGroup + 1} on shows the description of the mode at its effectValue; {ContentNode.Show(u.EffectValue)} is not a mode (0 to {modes - 1})");
        if (u.Kind == ResearchKind.ModesResearchUnit && u.ResearchIndex <= ContentCounts.LastOfThirdDescriptionGroup)
            errors.Add(File, p.Path + ".researchIndex", $"a mode research must have an index from {ContentCounts.LastOfThirdDescriptionGroup + 1} on, where the description box shows its mode's description");
        if (u.Kind == ResearchKind.ResearchingSpeedUpUnit && u.EffectValue <= 0)
            errors.Add(File, p.Path + ".effectValue", "a speed-up research adds its effectValue in percent points to the research speed; it must be above 0");
        if (u.Kind == ResearchKind.VaccineResearchUnit && p.Sequence.ResearchSequenceIndex >= ContentCounts.VaccineSequences)
            errors.Add(File, p.Path + ".kind", "a vaccine research outside the vaccine chain (sequences 0 to 3) has no effect");

        // Decides which links count: in a sequence of 5 units, positions 0 to 3 may open single
        // research, and position 4 alone may open a sequence.
        bool last = u.ResearchIndexAtSequence == p.Sequence.Units.Count - 1;
        ValidateLink(u.BringAccessToResearchUnit1, "bringAccessToResearchUnit1", p, byIndex, last, errors);
        ValidateLink(u.BringAccessToResearchUnit2, "bringAccessToResearchUnit2", p, byIndex, last, errors);
        if (u.BringAccessToResearchUnit2 is not null && u.BringAccessToResearchUnit1 is null)
            errors.Add(File, p.Path + ".bringAccessToResearchUnit2", "the second research is looked at only when bringAccessToResearchUnit1 is set");
        // The tests are ordered so that a unit gets at most one message about this link. The last
        // one goes by type, so it covers a speed-up research at the end of a sequence as well as a
        // vaccine research.
        if (u.BringAccessToResearchSequence is { } next)
        {
            if (next < 0 || next >= content.Research.Sequences.Count)
                errors.Add(File, p.Path + ".bringAccessToResearchSequence", $"sequence {next} does not exist (the sequences are 0 to {content.Research.Sequences.Count - 1})");
            else if (!last)
                errors.Add(File, p.Path + ".bringAccessToResearchSequence", "only the last research of a sequence opens a sequence; here it would be ignored");
            else if (u.ResearchType == RESEARCH_TYPE.VACCINE)
                errors.Add(File, p.Path + ".bringAccessToResearchSequence", "the end of a sequence whose last research is of type VACCINE opens only the next vaccine sequence; this one would be ignored");
        }
    }

    /// <summary>
    /// Checks one optional link to a single research; null means no link and passes. The target may
    /// lie anywhere in the tree, since only the lookup is asked. The first matching breach wins, so
    /// a last unit that names itself is reported only for opening itself.
    /// </summary>
    private static void ValidateLink(int? target, string member, Placed p, Dictionary<int, Placed> byIndex, bool last, ContentErrorList errors)
    {
        if (target is not { } t)
            return;
        if (!byIndex.ContainsKey(t))
            errors.Add(File, $"{p.Path}.{member}", $"research {t} does not exist");
        else if (t == p.Unit.ResearchIndex)
            errors.Add(File, $"{p.Path}.{member}", "a research cannot open itself");
        else if (last)
            errors.Add(File, $"{p.Path}.{member}", "the last research of a sequence opens a sequence, never single research; this link would be ignored");
    }

    private static void ValidateVaccine(ResearchTree tree, Dictionary<int, Placed> byIndex, ContentErrorList errors)
    {
        // Math.Min keeps the loop inside a tree that has fewer sequences than the chain: with 2
        // sequences only 0 and 1 are checked. The path assumes that the chain sits in section 0,
        // which ValidateShape checks.
        for (int k = 0; k < Math.Min(ContentCounts.VaccineSequences, tree.Sequences.Count); k++)
        {
            foreach (ResearchUnitDefinition u in tree.Sequences[k].Units.Where(u => u.Kind != ResearchKind.VaccineResearchUnit))
                errors.Add(File, $"$.sections[0].sequences[{k}].units[{u.ResearchIndexAtSequence}].kind", $"the vaccine chain holds only vaccine research, not a {u.Kind}");
        }
        // Without a research of this index there is no place to judge, so the method ends here;
        // gaps in the indices are reported by Validate.
        if (!byIndex.TryGetValue(ContentCounts.FinalVaccineResearch, out Placed? final))
            return;
        ResearchSequenceDefinition? lastChain = tree.Sequences.Count >= ContentCounts.VaccineSequences ? tree.Sequences[ContentCounts.VaccineSequences - 1] : null;
        // The null test must stay ahead of the last comparison, which reads lastChain.Units. A
        // tree too short to hold the whole chain is therefore reported instead of causing an
        // exception.
        if (final.Unit.Kind != ResearchKind.VaccineResearchUnit || lastChain is null || final.Sequence != lastChain || final.Unit.ResearchIndexAtSequence != lastChain.Units.Count - 1)
            errors.Add(File, final.Path, $"research {ContentCounts.FinalVaccineResearch} makes the vaccine: it must be the last vaccine research of sequence {ContentCounts.VaccineSequences - 1}, the end of the chain");
    }

    /// <summary>The unit at position j of a mode sequence opens level j + 2 (the box shows that level), so a
    /// sequence's mode research stand at its start, all for one mode, one per level the mode can still reach.</summary>
    private static void ValidateModeChains(GameContent content, List<Placed> placed, ContentErrorList errors)
    {
        // Maps a mode index to the first sequence found to raise it. It serves to spot a second
        // sequence for the same mode and, after the loop, the modes that no sequence raises.
        var chainOf = new Dictionary<int, ResearchSequenceDefinition>();
        foreach (IGrouping<ResearchSequenceDefinition, Placed> group in placed.Where(p => p.Unit.Kind == ResearchKind.ModesResearchUnit).GroupBy(p => p.Sequence))
        {
            Placed first = group.First();
            // The first mode research of a sequence sets the mode the others must match. The cast
            // drops a fraction, so 3.5 counts as mode 3 here; ValidateUnit reports such a value.
            int mode = (int)first.Unit.EffectValue;
            foreach (Placed p in group)
            {
                if ((int)p.Unit.EffectValue != mode)
                    errors.Add(File, p.Path + ".effectValue", $"a sequence raises one mode; this research raises mode {(int)p.Unit.EffectValue} where the sequence raises mode {mode}");
            }
            var positions = group.Select(p => p.Unit.ResearchIndexAtSequence).ToArray();
            // Positions come in tree order, so a proper run from the start equals 0, 1, 2 and so
            // on. Positions 0, 1, 3 break at the third place, and 1, 2 at the first.
            if (positions.Where((pos, i) => pos != i).Any())
                errors.Add(File, first.Path, "the mode research of a sequence must stand at its start, one after the other: the research at position j opens level j + 2, which its description shows");
            // Must come before the mode is used as a list index below. ValidateUnit already
            // reports an effect value that is too high.
            if (mode < 0 || mode >= content.Modes.Modes.Count)
                continue;
            if (!chainOf.TryAdd(mode, group.Key))
                errors.Add(File, first.Path, $"mode {mode} is raised by two sequences ({chainOf[mode].Name} and {group.Key.Name}); each level would be opened by whichever finishes first");
            int maxLevel = content.Modes.Modes[mode].MaxLevel;
            // MaxLevel is the highest level index and level 0 needs no research, so it is also the
            // number of steps: with a maxLevel of 3, three research fit and a fourth is reported.
            if (positions.Length > maxLevel)
                errors.Add(File, first.Path, $"{positions.Length} research raise {content.Modes.Modes[mode].Name}, which has only {maxLevel} levels above the first");
        }
        // A mode whose maxLevel is 0 has nothing to open and is left out. The error goes to
        // modes.json, because the level limit stands there.
        foreach (ModeDefinition m in content.Modes.Modes.Where(m => m.MaxLevel > 0 && !chainOf.ContainsKey(m.ModeIndex)))
            errors.Add(ModesFile.Name, $"$.modes[{m.ModeIndex}].maxLevel", $"no research raises {m.Name}, so its levels above the first can never be used");
    }

    /// <summary>Plays the openings through (every open research assumed done) and reports what stays locked.</summary>
    private static void ValidateReach(GameContent content, List<Placed> placed, Dictionary<int, Placed> byIndex, ContentErrorList errors)
    {
        IReadOnlyList<ResearchSequenceDefinition> sequences = content.Research.Sequences;
        // Holds every research reached so far, while the queue holds those whose own openings are
        // still to be followed.
        var open = new HashSet<int>();
        var pending = new Queue<int>();
        void OpenUnit(int index)
        {
            // An unknown index is passed over, as ValidateUnit reports it. Add returns false for a
            // research already reached, so each is queued once and the loop ends even when two
            // research open each other.
            if (byIndex.ContainsKey(index) && open.Add(index))
                pending.Enqueue(index);
        }
        void OpenSequence(int k)
        {
            // Opening a sequence opens just its first unit; the others must be reached through
            // links.
            if (k >= 0 && k < sequences.Count && sequences[k].Units.Count > 0)
                OpenUnit(sequences[k].Units[0].ResearchIndex);
        }
        foreach (ResearchSequenceDefinition q in sequences.Where(q => q.IsAvailableAtStartSequence))
            OpenSequence(q.ResearchSequenceIndex);
        while (pending.Count > 0)
        {
            Placed p = byIndex[pending.Dequeue()];
            ResearchUnitDefinition u = p.Unit;
            // Mirrors the link rules of ValidateUnit: a unit before the end opens single research,
            // the second only if the first link is set, and the last unit opens a sequence.
            if (u.ResearchIndexAtSequence != p.Sequence.Units.Count - 1)
            {
                if (u.BringAccessToResearchUnit1 is { } a)
                {
                    OpenUnit(a);
                    if (u.BringAccessToResearchUnit2 is { } b)
                        OpenUnit(b);
                }
            }
            else if (u.ResearchType == RESEARCH_TYPE.VACCINE)
            {
                // The end of sequence 0 opens 1, and so on up to 3. At the end of 3 the test 4 < 4
                // fails and nothing is opened, as for any later sequence that ends in a unit of
                // type VACCINE.
                if (p.Sequence.ResearchSequenceIndex + 1 < ContentCounts.VaccineSequences)
                    OpenSequence(p.Sequence.ResearchSequenceIndex + 1);
            }
            else if (u.BringAccessToResearchSequence is { } k)
            {
                OpenSequence(k);
            }
        }
        foreach (Placed p in placed.Where(p => !open.Contains(p.Unit.ResearchIndex)))
            errors.Add(File, p.Path, $"{p.Unit.Name} (research {p.Unit.ResearchIndex}) can never be opened: no open sequence and no completed research leads to it");

        // Starts with the kinds sold from the beginning and grows by those that a reachable
        // research opens. What is still absent at the end can never be bought.
        var onSale = new HashSet<int>(content.Units.Units.Where(u => u.IsAvailableAtStore).Select(u => u.UnitIndex));
        foreach (Placed p in placed.Where(p => p.Unit.Kind == ResearchKind.IPMResearchUnit && p.Unit.WillOpenedAtStoreUnit is not null))
        {
            int kind = p.Unit.WillOpenedAtStoreUnit!.Value;
            // Skips a kind that does not exist before it is used as a list index; ValidateUnit
            // reports it.
            if (kind < 0 || kind >= content.Units.Units.Count)
                continue;
            if (content.Units.Units[kind].IsAvailableAtStore)
                errors.Add(File, p.Path + ".willOpenedAtStoreUnit", $"{content.Units.Units[kind].Name} is on sale from the start; researching it changes nothing");
            // A locked research puts nothing on sale. If it is the only one for its kind, two
            // errors result: one above for the research and one below for the unit kind.
            if (open.Contains(p.Unit.ResearchIndex))
                onSale.Add(kind);
        }
        foreach (UnitDefinition unit in content.Units.Units.Where(u => !onSale.Contains(u.UnitIndex)))
            errors.Add(UnitsFile.Name, $"$.units[{unit.UnitIndex}].isAvailableAtStore", $"{unit.Name} is not on sale at start and no research that can be opened puts it on sale");
    }
}
