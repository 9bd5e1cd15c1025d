namespace Cordon.Platform.Ui;

/// <summary>What a node does with a pointer that lands on it.</summary>
public enum PointerFilter
{
    /// <summary>Takes the pointer and stops it: nothing under the node sees it.</summary>
    Stop,
    /// <summary>Takes the pointer if it handles it, otherwise lets it through to what lies beneath.</summary>
    Pass,
    /// <summary>Is invisible to the pointer (its children still can take it).</summary>
    Ignore,
}
