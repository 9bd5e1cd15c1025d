using System.Globalization;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>
/// The host's log: passes every line on and keeps the most recent ones, each with the time it was logged, for a
/// crash report. Lines may come from other threads (the time server, the X error handler), so the ring is locked.
/// </summary>
public sealed class RecentLog : ILog
{
    public const int DefaultCapacity = 200;

    private readonly ILog _inner;
    private readonly IWallClock _clock;
    private readonly Queue<string> _lines;
    private readonly int _capacity;

    public RecentLog(ILog inner, IWallClock clock, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _inner = inner;
        _clock = clock;
        _capacity = capacity;
        _lines = new Queue<string>(capacity);
    }

    public void Info(string message)
    {
        Keep("info", message);
        _inner.Info(message);
    }

    public void Error(string message)
    {
        Keep("error", message);
        _inner.Error(message);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (_lines)
            return [.. _lines];
    }

    private void Keep(string level, string message)
    {
        string line = $"{_clock.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message.ReplaceLineEndings(" | ")}";
        lock (_lines)
        {
            if (_lines.Count == _capacity)
                _lines.Dequeue();
            _lines.Enqueue(line);
        }
    }
}
