namespace Cordon.Game.Content;

/// <summary>When the running game writes its automatic files without being left.</summary>
public sealed record SavingSettings
{
    /// <summary>Seconds of play between two autosaves; the first comes this long after the main scene starts.</summary>
    public required float AutosavePeriodSeconds { get; init; }
}
