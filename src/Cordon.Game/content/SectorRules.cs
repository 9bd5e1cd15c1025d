/*
 * Cross-checks the sector list after reading and adds what it finds to the shared error list, so
 * one run can report several problems. Validate tests each sector alone first; only when every
 * neighbour index is in range does it run the two checks that treat the neighbour lists as a
 * graph. ValidateReach grows a set of reached sectors from each start, and ValidateOutbreaks has
 * WorstOutbreakSequence search for a bad order of epicentres per difficulty. The simulation tuning
 * and the difficulties are read as well, so they must be filled in before the call.
 */
namespace Cordon.Game.Content;

/// <summary>Rules of the world regions: their number and order, consistent starting populations, and a
/// neighbour graph along which the infection can reach every region and outbreaks always find a free one.</summary>
internal static class SectorRules
{
    private const string File = SectorsFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        IReadOnlyList<SectorDefinition> sectors = content.Sectors;
        if (sectors.Count != ContentCounts.Sectors)
            errors.Add(File, "$.sectors", $"there must be exactly {ContentCounts.Sectors} sectors (the text tables name {ContentCounts.Sectors}), not {sectors.Count}");

        for (int i = 0; i < sectors.Count; i++)
            ValidateSector(content, sectors[i], $"$.sectors[{i}]", i, errors);

        // The gate protects the bit masks of WorstOutbreakSequence: a shift of a long uses only
        // the low six bits of its count, so neighbour 64 would mark sector 0. An empty neighbour
        // list passes the gate.
        if (sectors.Count > 0 && sectors.All(s => s.Neighbours.All(n => n >= 0 && n < sectors.Count)))
        {
            ValidateReach(sectors, errors);
            ValidateOutbreaks(content, errors);
        }
    }

    private static void ValidateSector(GameContent content, SectorDefinition s, string path, int position, ContentErrorList errors)
    {
        int count = content.Sectors.Count;
        if (s.SectorIndex != position)
            errors.Add(File, path + ".sectorIndex", $"sector at position {position} has index {s.SectorIndex}; the index must equal the position");

        if (s.InfectedPopulation < 1)
            errors.Add(File, path + ".infectedPopulation", "must be at least 1 (1 marks a sector without infection; less would make its first population step kill people who were never ill)");

        // An infected count of 1 is only the marker for no infection and is left out of the sum:
        // healthy 1000 with infected 1 makes 1000, while healthy 950 with infected 50 also makes
        // 1000. The tolerance of 0.5 absorbs rounding.
        double counted = s.HealthyPopulation + s.DeadPopulation + s.RecoveredPopulation + (s.InfectedPopulation > 1 ? s.InfectedPopulation : 0);
        if (Math.Abs(counted - s.PopulationAtStart) > 0.5)
            errors.Add(File, path + ".populationAtStart", $"healthy + infected (above 1) + dead + recovered make {ContentNode.Show(counted)}, not the populationAtStart {ContentNode.Show(s.PopulationAtStart)}; the world's dead would start wrong");

        if (s.PopulationInfectionRisk > s.AbsoluteInfectionRisk)
            errors.Add(File, path + ".populationInfectionRisk", $"{ContentNode.Show(s.PopulationInfectionRisk)} is above the absoluteInfectionRisk {ContentNode.Show(s.AbsoluteInfectionRisk)}; the applied risk never exceeds the absolute risk");

        float maxDegree = content.Simulation.MaxPopulationRecoveryDegree;
        if (s.PopulationRecoveryDegree > maxDegree)
            errors.Add(File, path + ".populationRecoveryDegree", $"{ContentNode.Show(s.PopulationRecoveryDegree)} is above the maximum recovery degree {ContentNode.Show(maxDegree)} of simulation.json");

        if (s.Neighbours.Count == 0)
            errors.Add(File, path + ".neighbours", "a sector needs at least one neighbour, or the infection can never reach it");
        // Only indices that are in range and not the sector's own get into this set, so each bad
        // entry yields one message.
        var seen = new HashSet<int>();
        for (int j = 0; j < s.Neighbours.Count; j++)
        {
            int n = s.Neighbours[j];
            string at = $"{path}.neighbours[{j}]";
            if (n < 0 || n >= count)
                errors.Add(File, at, $"sector {n} does not exist (the sectors are 0 to {count - 1})");
            else if (n == position)
                errors.Add(File, at, "a sector cannot be its own neighbour");
            else if (!seen.Add(n))
                errors.Add(File, at, $"sector {n} is listed twice");
        }
    }

    /// <summary>A sector catches the infection from a neighbour in its own list; from any epicentre the
    /// infection must be able to reach every sector that way.</summary>
    private static void ValidateReach(IReadOnlyList<SectorDefinition> sectors, ContentErrorList errors)
    {
        for (int start = 0; start < sectors.Count; start++)
        {
            var reached = new HashSet<int> { start };
            bool grew = true;
            // Passes repeat until one adds nothing, because a sector added late can open the way
            // to one with a lower index.
            while (grew)
            {
                grew = false;
                for (int i = 0; i < sectors.Count; i++)
                {
                    // Direction matters: i is reached through its own list, not through the lists
                    // of others. With lists 0:[1], 1:[0], 2:[1], a start in 0 reaches all three,
                    // but a start in 2 reaches neither 0 nor 1.
                    if (!reached.Contains(i) && sectors[i].Neighbours.Any(reached.Contains))
                        grew |= reached.Add(i);
                }
            }
            if (reached.Count < sectors.Count)
            {
                string missing = string.Join(", ", Enumerable.Range(0, sectors.Count).Where(i => !reached.Contains(i)));
                errors.Add(File, $"$.sectors[{start}].neighbours", $"an infection starting in sector {start} can never reach sector(s) {missing}: no chain of neighbour lists leads there");
                // The first failing start ends the check, so one gap in the graph isn't reported
                // again for other starts.
                return;
            }
        }
    }

    /// <summary>An outbreak draws epicentres until it finds a sector never touched; B − 1 earlier outbreaks,
    /// each marking its epicentre and the epicentre's neighbours, must leave one whatever they hit.</summary>
    private static void ValidateOutbreaks(GameContent content, ContentErrorList errors)
    {
        for (int d = 0; d < content.Difficulties.Count; d++)
        {
            int outbreaks = content.Difficulties[d].BeginPeakInfectionSectorsAmount;
            // Only the earlier outbreaks can use up sectors, so 3 outbreaks search for 2
            // epicentres, and a single outbreak gives null at once.
            int[]? worst = WorstOutbreakSequence(content.Sectors, outbreaks - 1);
            if (worst is not null)
            {
                errors.Add(DifficultiesFile.Name, $"$.difficulties[{d}].beginPeakInfectionSectorsAmount",
                    $"{outbreaks} outbreaks can leave no untouched sector: epicentres {string.Join(", ", worst)} with their neighbours cover the whole world, so outbreak {outbreaks} would draw for ever; lower it or thin the neighbour lists");
            }
        }
    }

    /// <summary>A sequence of <paramref name="earlier"/> valid epicentres that covers every sector, or none.</summary>
    internal static int[]? WorstOutbreakSequence(IReadOnlyList<SectorDefinition> sectors, int earlier)
    {
        int count = sectors.Count;
        if (earlier <= 0)
            return null;
        // Null here means no search was made, not that no covering sequence exists.
        if (count > 30)
            return null;
        long all = (1L << count) - 1;
        // Bit n stands for sector n, and each mask holds a sector and its neighbours: sector 1
        // with neighbours 0 and 2 gives binary 111, or 7.
        long[] cover = sectors.Select((s, i) => s.Neighbours.Aggregate(1L << i, (m, n) => m | (1L << n))).ToArray();
        var visited = new HashSet<(long, int)>();
        var path = new Stack<int>();

        bool Search(long covered, int left)
        {
            if (covered == all)
                return true;
            // A pair seen before has already failed, since a success ends the whole search. The
            // remaining count belongs in the key because coverage that fails with 1 epicentre left
            // may succeed with 2.
            if (left == 0 || !visited.Add((covered, left)))
                return false;
            for (int i = 0; i < count; i++)
            {
                if ((covered & (1L << i)) != 0)
                    continue;
                path.Push(i);
                if (Search(covered | cover[i], left - 1))
                    return true;
                path.Pop();
            }
            return false;
        }

        // Each epicentre covers at least itself, so more steps than sectors are never needed. The
        // stack lists the last epicentre first, hence the reversal into drawing order.
        return Search(0, Math.Min(earlier, count)) ? path.Reverse().ToArray() : null;
    }
}
