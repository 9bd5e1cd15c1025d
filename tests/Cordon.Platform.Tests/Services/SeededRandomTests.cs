/*
 * Pins SeededRandom at three levels: the raw 32-bit output, the repeatability of a sequence from a
 * seed or a saved state, and the mapping of draws to float and integer ranges. Every seed is
 * fixed, so even the tests over thousands of draws give the same result on each run.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Tests.Services;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_generator_is_xoshiro128_starstar_to_the_bit()
    {
        // The reference outputs of xoshiro128** from the state (1, 2, 3, 4).
        var r = SeededRandom.FromState((1, 2, 3, 4));
        // The first value can be checked by hand from the second state word: 2 times 5 is 10,
        // rotated left by 7 bits is 1280, times 9 is 11520.
        uint[] expected = [11520, 0, 5927040, 70819200, 2031721883, 1637235492, 1287239034, 3734860849, 3729100597, 4258142804];
        Assert.Equal(expected, Enumerable.Range(0, 10).Select(_ => r.NextUInt32()));
    }

    [Fact]
    public void A_seed_gives_the_same_sequence_every_time_and_another_seed_another()
    {
        static int[] Draw(ulong seed)
        {
            var r = new SeededRandom(seed);
            return Enumerable.Range(0, 20).Select(_ => r.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void A_generator_continues_exactly_from_its_saved_state()
    {
        var a = new SeededRandom(7);
        // One draw moves the state away from where the seed put it, so the copy must continue
        // mid-sequence.
        a.NextUInt32();
        var b = SeededRandom.FromState(a.State);
        Assert.Equal(a.NextUInt32(), b.NextUInt32());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(3f, 3f)]
    [InlineData(10f, 2f)]
    public void Floats_stay_in_the_closed_range(float min, float max)
    {
        var r = new SeededRandom(1);
        // The bounds may be given in reverse, as in 10 and 2, so they are sorted before checking.
        // Equal bounds must return that value.
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        for (int i = 0; i < 10_000; i++)
            Assert.InRange(r.Range(min, max), lo, hi);
    }

    [Theory]
    [InlineData(2u, 1, 0f)]
    [InlineData(2199679431u, 0, 1f)]
    public void Both_ends_of_the_float_range_come_out_exactly(uint secondWord, int skip, float expected)
    {
        // From (1, 2, 3, 4) the second raw output is 0; from (1, 2199679431, 3, 4) the first is 0xFFFFFFFF:
        // the lowest and the highest 24-bit draw.
        var r = SeededRandom.FromState((1, secondWord, 3, 4));
        for (int i = 0; i < skip; i++)
            r.NextUInt32();
        Assert.Equal(expected, r.Range(0f, 1f));
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(-3, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integers_stay_in_the_half_open_range_and_reach_both_ends_of_small_ones(int min, int max)
    {
        var r = new SeededRandom(99);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20_000; i++)
        {
            int v = r.Range(min, max);
            // The upper bound is exclusive, so max - 1 is the largest value allowed.
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Computed as long because the full int range is 4294967295 wide and would overflow an
        // int. Only the ranges of 13 and 6 values are small enough for 20,000 draws to be expected
        // to hit every value.
        if ((long)max - min <= 20)
            Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new SeededRandom(3).Range(min, max));

    [Fact]
    public void Integers_are_spread_evenly()
    {
        var r = new SeededRandom(2026);
        var counts = new int[13];
        for (int i = 0; i < 130_000; i++)
            counts[r.Range(0, 13)]++;
        // 130,000 draws over 13 values average 10,000 each. The margin of 600 is about six
        // standard deviations, so a fair generator passes easily while a clear bias fails.
        Assert.All(counts, c => Assert.InRange(c, 9_400, 10_600));
    }
}
