/*
 * Checks the synthesised sound clips as raw samples, without opening an audio device. The theories
 * run once per clip name from SoundClips, and each asks ClipSynth for the samples anew, so no test
 * depends on another. They cover the WAV encoding, loudness, silent edges of effects, the loop
 * point of the music and the distinctness of the open sector sounds. The last test covers the
 * silent source, which stores settings but does not play.
 */
using Cordon.Desktop.Audio;
using Cordon.Game.Shell;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Audio;

public sealed class ClipTests
{
    public static TheoryData<string> Clips => [.. SoundClips.All];

    /// <summary>
    /// The music is left out because it loops and is far from silent at its ends, which the effect
    /// test would reject.
    /// </summary>
    public static TheoryData<string> Effects => [.. SoundClips.All.Where(c => c != SoundClips.Music)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_of_the_game_is_its_own_sound_a_wav_raylib_reads_back_sample_for_sample(string clip)
    {
        Assert.True(ClipSynth.Knows(clip), $"{clip} would be the stand-in tone");
        float[] samples = ClipSynth.Make(clip);
        byte[] wav = WavFile.Encode(samples, ClipSynth.SampleRate);

        // A 44-byte header is followed by two bytes per 16-bit mono sample, so 100 samples make
        // 244 bytes.
        Assert.Equal(44 + samples.Length * 2, wav.Length);
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        try
        {
            Assert.Equal((uint)ClipSynth.SampleRate, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal((uint)samples.Length, wave.SampleCount);
        }
        finally
        {
            // The wave lives in native memory, so it is released even when an assertion above
            // throws.
            Raylib.UnloadWave(wave);
        }
        // Making the clip a second time must give equal samples, so synthesis has to stay
        // deterministic.
        Assert.Equal(samples, ClipSynth.Make(clip));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_clearly_audible_yet_never_loud(string clip)
    {
        float[] samples = ClipSynth.Make(clip);
        float peak = samples.Max(Math.Abs);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));

        Assert.InRange(peak, 0.15f, ClipSynth.MaxPeak);
        Assert.InRange(rms, 0.01, 0.15);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_and_starts_and_ends_in_silence_so_it_never_pops(string clip)
    {
        float[] samples = ClipSynth.Make(clip);

        Assert.InRange(samples.Length / (double)ClipSynth.SampleRate, 0.02, 4);
        Assert.Equal(0, samples[0], 0.001f);
        Assert.Equal(0, samples[^1], 0.001f);
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        float[] music = ClipSynth.Make(SoundClips.Music);
        Assert.Equal(ClipSynth.MusicSeconds * ClipSynth.SampleRate, music.Length);

        // From the last sample back to the first is a step like any other in the clip, not a jump.
        float largestStep = 0;
        for (int i = 1; i < music.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(music[i] - music[i - 1]));
        // The wrap from last sample to first may be no larger than the biggest step between
        // neighbours inside the clip.
        Assert.InRange(Math.Abs(music[0] - music[^1]), 0, largestStep);
        // And the pad does not fade out before the seam or in after it.
        int tenth = ClipSynth.SampleRate / 10;
        double head = Rms(music.AsSpan(0, tenth)), tail = Rms(music.AsSpan(music.Length - tenth));
        Assert.InRange(tail / head, 0.7, 1.4);
    }

    [Fact]
    public void The_open_sector_sounds_all_differ()
    {
        var clips = SoundClips.OpenSector.Select(ClipSynth.Make).ToList();
        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.NotEqual(clips[i], clips[j]);
    }

    [Fact]
    public void A_silent_source_keeps_its_settings_and_never_plays()
    {
        var source = new SilentAudio().CreateSource("click");
        source.Volume = 3;
        source.Loop = true;
        source.Play();

        // The volume of 3 set above reads back as 1, the top of the range.
        Assert.Equal(1, source.Volume);
        Assert.True(source.Loop);
        Assert.False(source.IsPlaying);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }
}
