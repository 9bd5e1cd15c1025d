using BenchmarkDotNet.Attributes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;

namespace Cordon.Bench.Platform;

/// <summary>
/// One frame of the scheduler under a heavy, realistic load: 10 000 live routines (most waiting a frame at a
/// time, as panel displays and loading indicators do; the rest waiting seconds, as game-day and population
/// routines do), plus delayed calls that schedule their successors (double-press resets, notices) and repeating
/// calls (countdown displays), spread over a few hundred owners. The frame is 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class SchedulerFrameBenchmark
{
    private const double Frame = 1 / 60.0;
    private Scheduler _scheduler = null!;
    private long _work;

    [Params(10_000)]
    public int Routines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scheduler = new Scheduler();
        var random = new SeededRandom(20261222);
        var owners = Enumerable.Range(0, 400).Select(_ => new object()).ToArray();
        for (int i = 0; i < Routines; i++)
        {
            object owner = owners[i % owners.Length];
            if (i % 10 < 6)
                _scheduler.StartRoutine(owner, FrameLoop());
            else
                _scheduler.StartRoutine(owner, SecondsLoop(random.Range(0.2f, 5f)));
        }
        for (int i = 0; i < 500; i++)
            _scheduler.InvokeRepeating(owners[i % owners.Length], "display", () => _work++, random.Range(0f, 1f), random.Range(0.25f, 2f));
        for (int i = 0; i < 500; i++)
            ScheduleChain(owners[i % owners.Length], random.Range(0.1f, 3f));
        // Reach the steady state: every kind of item has run at least once.
        for (int i = 0; i < 600; i++)
            _scheduler.Advance(Frame);
    }

    [Benchmark(Description = "Advance one frame (10 000 routines + 1 000 calls)")]
    public void AdvanceOneFrame() => _scheduler.Advance(Frame);

    private void ScheduleChain(object owner, double delay) =>
        _scheduler.Invoke(owner, "chain", () =>
        {
            _work++;
            ScheduleChain(owner, delay);
        }, delay);

    private IEnumerator<Wait?> FrameLoop()
    {
        while (true)
        {
            _work++;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait?> SecondsLoop(double seconds)
    {
        Wait wait = Wait.ForSeconds(seconds);
        while (true)
        {
            _work++;
            yield return wait;
        }
    }
}
