using BenchmarkDotNet.Attributes;
using Cordon.Platform.Scheduling;

namespace Cordon.Bench.Platform;

/// <summary>
/// One long step: a game hour advanced in one call over a simulation-sized load (a few routines with second
/// waits and repeating calls), as headless game tests do. Every due time runs in order.
/// </summary>
[MemoryDiagnoser]
public class SchedulerCatchUpBenchmark
{
    private long _work;

    [Benchmark(Description = "Advance one hour in one step (13 routines, 50 repeating calls)")]
    public long AdvanceOneHour()
    {
        var scheduler = new Scheduler();
        var owner = new object();
        for (int i = 0; i < 13; i++)
            scheduler.StartRoutine(owner, Every(1 + i * 0.1));
        for (int i = 0; i < 50; i++)
            scheduler.InvokeRepeating(owner, "display", () => _work++, 0, 1);
        scheduler.Advance(3600);
        return _work;
    }

    private IEnumerator<Wait?> Every(double seconds)
    {
        Wait wait = Wait.ForSeconds(seconds);
        while (true)
        {
            _work++;
            yield return wait;
        }
    }
}
