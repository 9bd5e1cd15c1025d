using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Monkey;

/// <summary>
/// The timed processes under way: modes counting down a transition and supplies whose active time runs in the
/// sectors, and researches counting down. Once play has gone on longer than the longest of them (and the periodic
/// check of the supplies has come round), none of them may still be running: a countdown that never falls would
/// freeze the world's measures or its research.
/// </summary>
public sealed class RunningTimers
{
    private readonly List<(Mode Mode, Sector Sector, int Seconds)> _modes = [];
    private readonly List<(StorageUnit Unit, SectorStorage Storage, Sector Sector, double Seconds)> _units = [];
    private readonly List<(ResearchUnit Research, double Seconds)> _researches = [];

    private RunningTimers()
    {
    }

    /// <summary>The seconds after which every process taken now must be over.</summary>
    public double LongestSeconds { get; private set; }

    public int Count => _modes.Count + _units.Count + _researches.Count;

    public static RunningTimers Take(HeadlessGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var timers = new RunningTimers();
        foreach (Sector sector in game.Sectors)
        {
            foreach (Mode mode in sector.modes.OfType<Mode>().Where(IsRunning))
            {
                timers._modes.Add((mode, sector, mode.CurrentCompletionTime));
                timers.LongestSeconds = Math.Max(timers.LongestSeconds, mode.CurrentCompletionTime);
            }
            if (sector.sectorStorage is not SectorStorage storage)
                continue;
            foreach (StorageUnit unit in storage.UnitsList.Where(u => u.CurrentActiveTimeSeconds > 0))
            {
                timers._units.Add((unit, storage, sector, unit.CurrentActiveTimeSeconds));
                timers.LongestSeconds = Math.Max(timers.LongestSeconds, unit.CurrentActiveTimeSeconds);
            }
        }
        foreach (ResearchUnit research in game.MainScene.ResearchManager.ResearchsSequenceList.SelectMany(s => s.ResearchUnitsList).Where(IsRunning))
        {
            timers._researches.Add((research, research.CurrentResearchTimeSec));
            timers.LongestSeconds = Math.Max(timers.LongestSeconds, research.CurrentResearchTimeSec);
        }
        return timers;
    }

    /// <summary>Throws when a process taken by <see cref="Take"/> still runs after <paramref name="elapsed"/> seconds of play.</summary>
    public void RequireOver(double elapsed)
    {
        foreach (var (mode, sector, seconds) in _modes)
        {
            if (sector.modes.Contains(mode) && IsRunning(mode))
                throw new MonkeyFault($"{mode} in {sector} is still {mode.CurrentModeState} with {mode.CurrentCompletionTime} s left " +
                    $"after {elapsed} s of play; it had {seconds} s left");
        }
        foreach (var (unit, storage, sector, seconds) in _units)
        {
            if (storage.UnitsList.Contains(unit) && unit.CurrentActiveTimeSeconds > 0)
                throw new MonkeyFault($"unit {unit.Name} in {sector} still has {unit.CurrentActiveTimeSeconds} s of active time " +
                    $"after {elapsed} s of play; it had {seconds} s left");
        }
        foreach (var (research, seconds) in _researches)
        {
            if (IsRunning(research))
                throw new MonkeyFault($"{research} is still researching with {research.CurrentResearchTimeSec} s left " +
                    $"after {elapsed} s of play; it had {seconds} s left");
        }
    }

    /// <summary>A research counting down: one complete in the background waits only to be shown, like a mode activated offline.</summary>
    private static bool IsRunning(ResearchUnit research) => research.IsAtProgress && !research.IsResearched && !research.ItWasResearchedOffline;

    /// <summary>A transition counting down whose effect has not been handed over yet.</summary>
    private static bool IsRunning(Mode mode) => mode.IsInTransition && mode.IsAtProgressing && !mode.ItWasActivatedOffline;
}
