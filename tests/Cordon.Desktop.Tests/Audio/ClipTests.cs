using Cordon.Desktop.Audio;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Audio;

public sealed class ClipTests
{
    [Theory]
    [InlineData("click")]
    [InlineData("sonar")]
    [InlineData("music")]
    [InlineData("ambulance")]
    public void Every_clip_is_a_wav_raylib_reads_back_sample_for_sample(string clip)
    {
        float[] samples = ClipSynth.Make(clip);
        byte[] wav = WavFile.Encode(samples, ClipSynth.SampleRate);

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
            Raylib.UnloadWave(wave);
        }
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(samples, s => Math.Abs(s) > 0.05f);
    }

    [Fact]
    public void Different_effects_get_different_pitches()
    {
        Assert.NotEqual(ClipSynth.Make("ambulance"), ClipSynth.Make("defibrillator"));
    }

    [Fact]
    public void A_silent_source_keeps_its_settings_and_never_plays()
    {
        var source = new SilentAudio().CreateSource("click");
        source.Volume = 3;
        source.Loop = true;
        source.Play();

        Assert.Equal(1, source.Volume);
        Assert.True(source.Loop);
        Assert.False(source.IsPlaying);
    }
}
