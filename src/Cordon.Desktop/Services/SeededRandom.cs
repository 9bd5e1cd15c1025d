using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>Random numbers from a seed: the same seed replays the same game.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    public float Range(float min, float max)
    {
        if (max <= min)
            return min;
        // NextDouble is below 1; stretching by a hair and clamping lets max itself come out, as the range is closed.
        double t = Math.Min(1.0, _random.NextDouble() * (1 + 1e-7));
        return (float)Math.Clamp(min + (max - min) * t, min, max);
    }

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A seed that differs between runs, for a game that need not be replayed.</summary>
    public static int FreshSeed() => HashCode.Combine(Environment.TickCount64, Environment.ProcessId, Guid.NewGuid());
}
