using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>Audio that plays nothing and records what would have been heard.</summary>
public sealed class SilentAudio : IAudio
{
    public List<SilentAudioSource> Sources { get; } = [];

    /// <summary>Every <see cref="IAudioSource.Play"/>, in order, with the source's volume at that moment.</summary>
    public List<(string Clip, float Volume)> Plays { get; } = [];

    public IAudioSource CreateSource(string clip)
    {
        var source = new SilentAudioSource(clip, this);
        Sources.Add(source);
        return source;
    }

    /// <summary>The clips played, in order.</summary>
    public IEnumerable<string> PlayedClips => Plays.Select(p => p.Clip);

    internal void Played(SilentAudioSource source) => Plays.Add((source.Clip, source.Volume));
}
