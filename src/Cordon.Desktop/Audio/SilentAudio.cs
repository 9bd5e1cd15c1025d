using Cordon.Platform.Services;

namespace Cordon.Desktop.Audio;

/// <summary>Audio that plays nothing: for a machine without a sound device, the screenshot tool and tests.</summary>
public sealed class SilentAudio : IAudio
{
    public IAudioSource CreateSource(string clip) => new SilentAudioSource(clip);
}
