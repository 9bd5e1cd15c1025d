namespace Cordon.Platform.Scheduling;

/// <summary>The real time since the process started, as the game reads it (32-bit seconds).</summary>
public interface IRealtimeClock
{
    float RealtimeSinceStartup { get; }
}
