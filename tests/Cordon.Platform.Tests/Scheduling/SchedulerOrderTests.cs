/*
 * Checks order and timing together, because Log stamps each entry with the scheduler's own Time at
 * the moment an item runs. A case's Setup fills a new scheduler at time 0, the theory then
 * advances it step by step, and the entries joined by spaces must equal the expected string. Waits
 * is the routine body most cases share. The last test runs one setup twice, as a single step and
 * as 300 small ones, and compares the two logs.
 */
using Cordon.Platform.Scheduling;

namespace Cordon.Platform.Tests.Scheduling;

/// <summary>
/// The order in which a step runs things, as a table: each case sets up a scheduler, advances it by the given
/// steps, and compares the log of "what@time" with what the rules of a step say.
/// </summary>
public sealed class SchedulerOrderTests
{
    /// <summary>
    /// One owner can serve all cases because each run has its own scheduler, so items of different
    /// cases never meet.
    /// </summary>
    private static readonly object Owner = new();

    /// <summary>
    /// Setup must only schedule; time moves when the theory advances by Steps, in seconds.
    /// </summary>
    public sealed record Case(string Name, Action<Scheduler, List<string>> Setup, double[] Steps, string Expected)
    {
        /// <summary>
        /// Gives the test runner the case name to show in place of the record's delegates and
        /// arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// At most six decimals are written, so rounding noise in a sum such as 0.1 + 0.25 cannot
    /// change the text 0.35.
    /// </summary>
    private static void Log(Scheduler s, List<string> log, string what) => log.Add($"{what}@{s.Time:0.######}");

    /// <summary>
    /// Logs once on starting and once after each wait, so n waits give up to n + 1 entries. A wait
    /// of 0 stands for a frame wait, the rest are seconds.
    /// </summary>
    private static IEnumerator<Wait?> Waits(Scheduler s, List<string> log, string name, params double[] waits)
    {
        Log(s, log, name);
        foreach (var w in waits)
        {
            yield return w == 0 ? Wait.Frame : Wait.ForSeconds(w);
            Log(s, log, name);
        }
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("equal due times run in scheduling order, whatever their kind",
            (s, log) =>
            {
                // All three are due at 1. The routine takes its place between a and b because
                // StartRoutine runs it to its first wait at once, which gives a, r, b.
                s.Invoke(Owner, "a", () => Log(s, log, "a"), 1);
                s.StartRoutine(Owner, Waits(s, log, "r", 1));
                s.Invoke(Owner, "b", () => Log(s, log, "b"), 1);
            },
            [2], "r@0 a@1 r@1 b@1"),

        new Case("a routine due first cancels one due at the same time, which then never runs",
            (s, log) =>
            {
                // Declared before the routine that captures it and assigned before any step, so it
                // is set when Killer resumes at 1. Killer's wait was scheduled first, so it wins
                // the tie and the victim logs only its start.
                ScheduledItem? victim = null;
                s.StartRoutine(Owner, Killer());
                victim = s.StartRoutine(Owner, Waits(s, log, "victim", 1, 1));
                IEnumerator<Wait?> Killer()
                {
                    yield return Wait.ForSeconds(1);
                    Log(s, log, "killer");
                    victim!.Cancel();
                }
            },
            [5], "victim@0 killer@1"),

        new Case("a delayed call scheduled by a routine runs within the same step when it falls inside it",
            (s, log) =>
            {
                s.StartRoutine(Owner, Scheduling());
                IEnumerator<Wait?> Scheduling()
                {
                    yield return Wait.ForSeconds(1);
                    // With the time at 1 inside a step ending at 2, these fall due at 1.5 and 1.
                    // Even the call with delay 0 waits until the routine has given up control, so
                    // r is logged before now.
                    s.Invoke(Owner, "later", () => Log(s, log, "later"), 0.5);
                    s.Invoke(Owner, "now", () => Log(s, log, "now"), 0);
                    Log(s, log, "r");
                }
            },
            [2], "r@1 now@1 later@1.5"),

        new Case("a frame wait resumes at the end of the next step, once per step",
            (s, log) => s.StartRoutine(Owner, Waits(s, log, "f", 0, 0, 0)),
            [0.1, 0.25, 5], "f@0 f@0.1 f@0.35 f@5.35"),

        new Case("frame waiters come before items scheduled later for the end of the same step",
            (s, log) =>
            {
                // Three items meet at the step's end, 1. The frame waiter comes first, then due,
                // scheduled at 0, then atEnd, which was only scheduled at 0.5.
                s.StartRoutine(Owner, Waits(s, log, "f", 0));
                s.Invoke(Owner, "due", () => Log(s, log, "due"), 1);
                s.Invoke(Owner, "early", () =>
                {
                    Log(s, log, "early");
                    s.Invoke(Owner, "atEnd", () => Log(s, log, "atEnd"), 0.5);
                }, 0.5);
            },
            [1], "f@0 early@0.5 f@1 due@1 atEnd@1"),

        new Case("one long step runs every due time in order, each at its own time",
            (s, log) =>
            {
                // Both are due at 5, and the routine goes first: it was started first, and its
                // wait until 5 began at 2.5, before the tick at 4. The next tick, at 6, lies
                // beyond the step's end at 5.5.
                s.StartRoutine(Owner, Waits(s, log, "slow", 2.5, 2.5));
                s.InvokeRepeating(Owner, "tick", () => Log(s, log, "tick"), 1, 1);
            },
            [5.5], "slow@0 tick@1 tick@2 slow@2.5 tick@3 tick@4 slow@5 tick@5"),

        new Case("stopping all routines from inside one stops it too, keeps calls, and spares routines started after",
            (s, log) =>
            {
                s.StartRoutine(Owner, Waits(s, log, "other", 1, 1));
                s.StartRoutine(Owner, Stopper());
                s.Invoke(Owner, "call", () => Log(s, log, "call"), 2);
                IEnumerator<Wait?> Stopper()
                {
                    yield return Wait.ForSeconds(0.5);
                    // This also marks the routine that is running, yet its body goes on to its
                    // next yield. So stopper is still logged and fresh, started after the stop,
                    // survives to 1.5, while other never reaches 1.
                    s.StopAllRoutines(Owner);
                    Log(s, log, "stopper");
                    s.StartRoutine(Owner, Waits(s, log, "fresh", 1));
                    yield return Wait.ForSeconds(0.1);
                    // Not reached: the yield above is where the stopped routine ends.
                    Log(s, log, "stopper resumed");
                }
            },
            [3], "other@0 stopper@0.5 fresh@0.5 fresh@1.5 call@2"),

        new Case("a repeating call catches up every missed period after a long step",
            (s, log) => s.InvokeRepeating(Owner, "rep", () => Log(s, log, "rep"), 0.5, 1),
            [0.1, 3, 0.4], "rep@0.5 rep@1.5 rep@2.5 rep@3.5"),

        new Case("a repeating call of period 0 runs once per step, the first time when its delay is over",
            (s, log) => s.InvokeRepeating(Owner, "every", () => Log(s, log, "every"), 0, 0),
            [0.5, 0.5, 2], "every@0 every@1 every@3"),

        new Case("just before a boundary nothing runs, just after it runs at the boundary",
            (s, log) => s.Invoke(Owner, "edge", () => Log(s, log, "edge"), 1),
            [0.9999999, 0.0000001, 1], "edge@1"),

        new Case("frame-sized steps add up exactly to the boundary",
            (s, log) => s.Invoke(Owner, "second", () => Log(s, log, "second"), 1),
            [0.25, 0.25, 0.25, 0.2499999], ""),

        new Case("a routine started by a call during a step runs at once and its waits count from that call",
            (s, log) => s.Invoke(Owner, "starter", () => s.StartRoutine(Owner, Waits(s, log, "child", 0.25, 0)), 1),
            [1.5, 0.5], "child@1 child@1.25 child@2"),

        new Case("a delayed call cancelling every call of its owner stops a repeating call between its runs",
            (s, log) =>
            {
                // The repeating call is due at 0, 1, 2, 3 and so on. The cancel at 2.5 falls
                // inside the step of 10, so the run at 3 and those after it are dropped.
                s.InvokeRepeating(Owner, "rep", () => Log(s, log, "rep"), 0, 1);
                s.Invoke(Owner, "cancel", () => s.CancelInvoke(Owner), 2.5);
            },
            [0, 10], "rep@0 rep@1 rep@2"),

        new Case("cancelling one name keeps the owner's other calls",
            (s, log) =>
            {
                s.Invoke(Owner, "keep", () => Log(s, log, "keep"), 1);
                s.Invoke(Owner, "drop", () => Log(s, log, "drop"), 1);
                // Shares its name with the call above, so the one CancelInvoke by name has to
                // remove both.
                s.Invoke(Owner, "drop", () => Log(s, log, "drop2"), 2);
                s.CancelInvoke(Owner, "drop");
            },
            [3], "keep@1"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_items_in_the_order_the_rules_give(Case c)
    {
        var scheduler = new Scheduler();
        var log = new List<string>();
        c.Setup(scheduler, log);
        foreach (var step in c.Steps)
            scheduler.Advance(step);
        // An empty log joins to an empty string, which is how a case states that nothing ran:
        // steps adding up to 0.9999999 must not trigger a call due at 1.
        Assert.Equal(c.Expected, string.Join(' ', log));
    }

    [Fact]
    public void A_long_step_and_many_small_ones_show_routines_the_same_times()
    {
        static List<string> Run(double[] steps)
        {
            var s = new Scheduler();
            var log = new List<string>();
            // The routine is due at 0.7, 2.0, 2.01 and 4.01, and d also at 2.0, so the comparison
            // covers a tie as well as times that fall between the small steps.
            s.StartRoutine(Owner, Waits(s, log, "a", 0.7, 1.3, 0.01, 2));
            s.InvokeRepeating(Owner, "r", () => Log(s, log, "r"), 0.3, 0.9);
            s.Invoke(Owner, "d", () => Log(s, log, "d"), 2.0);
            foreach (var step in steps)
                s.Advance(step);
            return log.Where(l => !l.StartsWith("f", StringComparison.Ordinal)).ToList();
        }
        List<string> big = Run([4.5]);
        // 300 steps of 0.015 make 4.5, the same span as the single step.
        List<string> frames = Run(Enumerable.Repeat(0.015, 300).ToArray());
        Assert.Equal(big, frames);
    }
}
