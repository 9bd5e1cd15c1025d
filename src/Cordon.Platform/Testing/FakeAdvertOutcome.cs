namespace Cordon.Platform.Testing;

/// <summary>How a show of <see cref="FakeAdverts"/> ends.</summary>
public enum FakeAdvertOutcome
{
    Completed,
    Skipped,
    /// <summary>Completed with a state that is neither completed nor skipped.</summary>
    UnknownState,
    /// <summary>The show itself fails.</summary>
    Failed,
}
