namespace Cordon.Platform.Services;

public interface IAudioSource
{
    string Clip { get; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays the clip from its start (a source already playing starts again).</summary>
    void Play();

    void Stop();
}
