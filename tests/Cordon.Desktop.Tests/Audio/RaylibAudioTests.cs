/*
 * Runs RaylibAudio once with a device that opens and once with one that does not. The first test
 * points ALSA at a temporary configuration whose default output is the null type, so it needs no
 * sound hardware. The second passes a delegate returning false and expects silent sources instead.
 */
using RecordingLog = Cordon.Platform.Testing.RecordingLog;
using System.Runtime.InteropServices;
using Cordon.Desktop.Audio;
using Cordon.Desktop.Tests.Hosting;

namespace Cordon.Desktop.Tests.Audio;

/// <summary>Audio through a real device: the sound library's null device, which accepts sound and plays it nowhere.</summary>
public sealed class RaylibAudioTests
{
    [Fact]
    public void With_a_device_every_source_holds_a_playable_sound_and_volumes_apply()
    {
        // ALSA exists only on Linux; elsewhere the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux())
            return;
        string config = Path.Combine(Path.GetTempPath(), $"cordon-alsa-{Guid.NewGuid():N}.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The sound library reads its configuration from the native environment when it first opens a device.
        Assert.Equal(0, setenv("ALSA_CONFIG_PATH", config, 1));
        var log = new RecordingLog();
        using (var audio = new RaylibAudio(log))
        {
            Assert.False(audio.IsSilent, string.Join("\n", log.Lines));
            Assert.Empty(log.Lines);
            // The same clip is requested twice to show that two sources of one name are both
            // valid.
            var click = (RaylibAudioSource)audio.CreateSource("click");
            var again = (RaylibAudioSource)audio.CreateSource("click");
            var music = (RaylibAudioSource)audio.CreateSource("music");

            Assert.True(click.IsValid && again.IsValid && music.IsValid);
            music.Loop = true;
            music.Volume = 0.25f;
            music.Play();
            click.Play();
            audio.Update();
            Assert.True(music.IsPlaying, "a looping source that was started plays until stopped");
            music.Stop();
            audio.Update();
            Assert.False(music.IsPlaying);
            Assert.Equal(0.25f, music.Volume);
        }
        File.Delete(config);
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_and_says_so_once()
    {
        var log = new RecordingLog();
        using var audio = new RaylibAudio(log, () => false);

        Assert.True(audio.IsSilent);
        Assert.IsType<SilentAudioSource>(audio.CreateSource("click"));
        Assert.IsType<SilentAudioSource>(audio.CreateSource("sonar"));
        // Two sources were requested, yet one line is logged: the notice belongs to the device,
        // not to each source.
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only .NET's own copy of the environment,
    /// which native code does not see, hence the direct libc call.
    /// </summary>
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);
}
