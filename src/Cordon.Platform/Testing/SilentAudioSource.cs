/*
 * Tracks playing state in memory and reports each play to the owning audio, which logs the clip
 * and volume.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>A source of <see cref="SilentAudio"/>: it "plays" until stopped (a clip has no length here).</summary>
public sealed class SilentAudioSource : IAudioSource
{
    private readonly SilentAudio _audio;
    private float _volume = 1f;

    internal SilentAudioSource(string clip, SilentAudio audio)
    {
        Clip = clip;
        _audio = audio;
    }

    public string Clip { get; }

    public float Volume
    {
        get => _volume;
        // NaN is caught first because Math.Clamp would return it unchanged; 1.5 becomes 1 and -0.2
        // becomes 0.
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
        // Playing again without a Stop is recorded again.
        _audio.Played(this);
    }

    public void Stop() => IsPlaying = false;
}
