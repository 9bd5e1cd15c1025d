namespace Cordon.Platform.Ui;

/// <summary>
/// An ordered list of actions a control runs when used: cleared and bound anew by the panels.
/// A run goes through the actions as they stood when it began: an action that clears the list or adds to it
/// (a dialog set up again by its own OK) changes the next run, not this one.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> _actions = [];
    private Action[]? _snapshot;

    public int Count => _actions.Count;

    public void Clear()
    {
        _actions.Clear();
        _snapshot = null;
    }

    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
        _snapshot = null;
    }

    /// <summary>Clears the list and binds one action.</summary>
    public void Set(Action action)
    {
        Clear();
        Add(action);
    }

    /// <summary>Runs the actions in the order they were added.</summary>
    public void Invoke()
    {
        Action[] actions = _snapshot ??= [.. _actions];
        foreach (var action in actions)
            action();
    }
}
