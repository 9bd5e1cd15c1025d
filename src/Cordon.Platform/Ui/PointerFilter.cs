namespace Cordon.Platform.Ui;

/// <summary>What a node does with a pointer that lands on it.</summary>
public enum PointerFilter
{
    /// <summary>Can be hit, and stops a press there: neither what lies beneath nor its ancestors see it.</summary>
    Stop,
    /// <summary>Can be hit; a press it does not take goes on to its ancestors (never to what lies beneath).</summary>
    Pass,
    /// <summary>Is invisible to the pointer (its children still can be hit).</summary>
    Ignore,
}
