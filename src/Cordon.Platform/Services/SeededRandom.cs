using System.Numerics;

namespace Cordon.Platform.Services;

/// <summary>
/// Reproducible random numbers: the xoshiro128** generator (Blackman and Vigna), its 128-bit state filled from a
/// 64-bit seed by SplitMix64. Only integer arithmetic and exact conversions are used, so a seed gives the same
/// sequence on every runtime and machine.
/// <list type="bullet">
/// <item>A float of [min, max] takes the top 24 bits of one output as k / (2^24 − 1), both ends included, and
/// scales it in double precision, so the result never leaves the range.</item>
/// <item>An integer of [min, max) uses Lemire's multiply-and-reject method: exactly uniform, usually one output.</item>
/// </list>
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(ulong seed)
    {
        Seed = seed;
        ulong x = seed;
        ulong a = SplitMix64(ref x), b = SplitMix64(ref x);
        SetState((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    /// <summary>A generator on an unpredictable seed (read <see cref="Seed"/> to log it, so the game can be replayed).</summary>
    /// <remarks>The seed is the system's random source as a new <see cref="Guid"/> gives it (its two halves mixed,
    /// which spreads its few fixed version bits): a game needs no cryptographic randomness, and the cryptography
    /// library costs megabytes of memory to load.</remarks>
    public static SeededRandom FromEntropy()
    {
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes);
        ulong low = BitConverter.ToUInt64(bytes[..8]), high = BitConverter.ToUInt64(bytes[8..]);
        return new SeededRandom(low ^ (high * 0x9E3779B97F4A7C15UL));
    }

    /// <summary>A generator that continues from a state read with <see cref="State"/>.</summary>
    public static SeededRandom FromState((uint, uint, uint, uint) state)
    {
        var r = new SeededRandom(0);
        r.SetState(state.Item1, state.Item2, state.Item3, state.Item4);
        return r;
    }

    /// <summary>The seed this generator was made from (0 for one made from a state).</summary>
    public ulong Seed { get; private set; }

    public (uint, uint, uint, uint) State => (_s0, _s1, _s2, _s3);

    /// <summary>The next raw 32-bit output.</summary>
    public uint NextUInt32()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A uniform value of [0, 1], both ends included.</summary>
    public double NextUnitClosed() => (NextUInt32() >> 8) / 16777215.0;

    public float Range(float min, float max) => (float)(min + NextUnitClosed() * ((double)max - min));

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        uint range = (uint)((long)maxExclusive - min);
        ulong m = (ulong)NextUInt32() * range;
        uint low = (uint)m;
        if (low < range)
        {
            uint threshold = (0u - range) % range;
            while (low < threshold)
            {
                m = (ulong)NextUInt32() * range;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    private void SetState(uint s0, uint s1, uint s2, uint s3)
    {
        if ((s0 | s1 | s2 | s3) == 0)
            throw new ArgumentException("The generator's state must not be all zero");
        (_s0, _s1, _s2, _s3) = (s0, s1, s2, s3);
    }

    private static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
