namespace Cordon.Monkey;

/// <summary>
/// What one game of the random player came to: the seed that replays it, the steps it took and, when something
/// broke, the step and what went wrong (an invariant or an exception thrown by the game).
/// </summary>
public sealed record MonkeyRun(ulong Seed, int StepsDone, IReadOnlyList<string> Steps, Exception? Failure)
{
    public bool Failed => Failure != null;

    /// <summary>The seed, the failure and the step log, for a person to replay the game.</summary>
    public string Report(int lastSteps = 60)
    {
        var lines = new List<string>
        {
            $"game seed {Seed}: {(Failed ? $"failed at step {StepsDone}" : $"passed {StepsDone} steps")}",
            $"replay: dotnet run --project tools/Cordon.Monkey -- --games 1 --steps {StepsDone} --seed {Seed}",
        };
        if (Failure != null)
            lines.Add(Failure is MonkeyFault ? Failure.Message : Failure.ToString());
        int skip = Math.Max(0, Steps.Count - lastSteps);
        if (skip > 0)
            lines.Add($"  ... {skip} earlier steps");
        lines.AddRange(Steps.Skip(skip).Select(s => "  " + s));
        return string.Join(Environment.NewLine, lines);
    }
}
