namespace Cordon.Game.Content;

/// <summary>The sound manager's and sound panel's settings.</summary>
public sealed record SoundSettings
{
    /// <summary><c>_infectedAndDiedPercent1</c> .. <c>10</c>: upper bounds of a sector's damage ((infected + dead)
    /// over its starting population, 1 = all of it) for each of the ten open-sector sounds, ascending.</summary>
    public required IReadOnlyList<double> InfectedAndDiedPercent { get; init; }

    /// <summary><c>_soundPlaydelayAftrChnageVolume</c>: seconds between moving a volume slider and applying it.</summary>
    public required float SoundPlayDelayAfterChangeVolume { get; init; }
}
