namespace Cordon.Platform.Scheduling;

/// <summary>Puts the scheduler's previous scope back when disposed; made by <see cref="Scheduler.EnterScope"/>.</summary>
public readonly struct ScopeSwitch : IDisposable
{
    private readonly Scheduler? _scheduler;
    private readonly object? _previous;

    internal ScopeSwitch(Scheduler scheduler, object? previous)
    {
        _scheduler = scheduler;
        _previous = previous;
    }

    public void Dispose()
    {
        if (_scheduler != null)
            _scheduler.CurrentScope = _previous;
    }
}
