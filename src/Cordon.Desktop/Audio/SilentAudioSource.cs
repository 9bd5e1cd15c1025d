/*
 * Stands in for a playing voice when there is no sound: volume is still clamped to 0..1 and
 * remembered, while playing and stopping do nothing.
 */
using Cordon.Platform.Services;

namespace Cordon.Desktop.Audio;

/// <summary>A source that keeps its settings and never sounds.</summary>
public sealed class SilentAudioSource : IAudioSource
{
    private float _volume = 1;

    public SilentAudioSource(string clip) => Clip = clip;

    public string Clip { get; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    public bool Loop { get; set; }

    public bool IsPlaying => false;

    public void Play() { }

    public void Stop() { }
}
