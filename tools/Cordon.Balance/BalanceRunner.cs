/*
 * Lists every combination as a job, then plays the jobs in parallel, each writing only the array
 * slot of its own index. The result therefore follows job order, whichever game ends first, and
 * needs no lock.
 */
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;

namespace Cordon.Balance;

/// <summary>Plays every difficulty × player × seed, on a bounded number of threads, reporting progress as games end.</summary>
public static class BalanceRunner
{
    public static IReadOnlyList<GameRecord> Run(GameContent content, BalanceOptions options, Action<int, int>? progress = null)
    {
        // Every difficulty and player meets the same seeds: first seed 10 with 3 seeds gives 10,
        // 11 and 12.
        var jobs = (from difficulty in options.Difficulties
                    from player in options.Players
                    from s in Enumerable.Range(0, options.Seeds)
                    select (difficulty, player, seed: options.FirstSeed + (ulong)s)).ToList();
        var records = new GameRecord[jobs.Count];
        int done = 0;
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Threads }, i =>
        {
            (GAME_DIFFICULTY difficulty, string player, ulong seed) = jobs[i];
            records[i] = BalanceGame.Play(content, difficulty, PlayerList.Create(player), seed, options.MaxDays, options.Trace ? Console.Out : null);
            // Called on worker threads, so calls can overlap and counts arrive out of order.
            progress?.Invoke(Interlocked.Increment(ref done), jobs.Count);
        });
        return records;
    }
}
