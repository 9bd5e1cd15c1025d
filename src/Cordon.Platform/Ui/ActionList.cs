namespace Cordon.Platform.Ui;

/// <summary>An ordered list of actions a control runs when used: cleared and bound anew by the panels.</summary>
public sealed class ActionList
{
    private readonly List<Action> _actions = [];

    public int Count => _actions.Count;

    public void Clear() => _actions.Clear();

    public void Add(Action action) => _actions.Add(action);

    /// <summary>Runs the actions in the order they were added; an action added while running waits for the next run.</summary>
    public void Invoke()
    {
        foreach (var action in _actions.ToArray())
            action();
    }
}
