namespace Cordon.Platform.Services;

/// <summary>Audio output; silent when the machine has no sound device.</summary>
public interface IAudio
{
    /// <summary>A source that plays the named clip ("click", "sonar", "music").</summary>
    IAudioSource CreateSource(string clip);
}
