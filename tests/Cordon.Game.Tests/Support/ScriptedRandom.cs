using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Support;

/// <summary>
/// A seeded random source whose next draws can be dictated: queued integers answer the integer draws (sector
/// indices) and queued floats the float draws (waits and risks), in order; once a queue is empty, <see cref="FloatRule"/>
/// or the seeded generator answers. Every draw is recorded.
/// </summary>
public sealed class ScriptedRandom(ulong seed = 1) : IRandomSource
{
    private readonly SeededRandom _seeded = new(seed);
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();

    /// <summary>When set, answers every float draw that is not queued (for example the low end of every range).</summary>
    public Func<float, float, float>? FloatRule { get; set; }

    public List<(int Min, int Max, int Value)> IntDraws { get; } = [];

    public List<(float Min, float Max, float Value)> FloatDraws { get; } = [];

    /// <summary>Every range answers its low end: waits are as short as they can be, risks rise as little as they can.</summary>
    public static ScriptedRandom LowEnds(ulong seed = 1) => new(seed) { FloatRule = static (min, _) => min };

    public ScriptedRandom ThenInts(params int[] values)
    {
        foreach (int v in values)
            _ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom ThenFloats(params float[] values)
    {
        foreach (float v in values)
            _floats.Enqueue(v);
        return this;
    }

    public float Range(float min, float max)
    {
        float value = _floats.Count > 0 ? _floats.Dequeue()
            : FloatRule != null ? FloatRule(min, max)
            : _seeded.Range(min, max);
        FloatDraws.Add((min, max, value));
        return value;
    }

    public int Range(int min, int maxExclusive)
    {
        int value = _ints.Count > 0 ? _ints.Dequeue() : _seeded.Range(min, maxExclusive);
        IntDraws.Add((min, maxExclusive, value));
        return value;
    }
}
