/*
 * Appends info and error messages to one list, which keeps their relative order, and derives the
 * filtered views and the text search from it.
 */
using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>A log that keeps every line, for tests to read.</summary>
public sealed class RecordingLog : ILog
{
    public List<LogEntry> Entries { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so a held query also shows entries logged later and is
    /// empty after Clear.
    /// </summary>
    public IEnumerable<string> Infos => Entries.Where(e => !e.IsError).Select(e => e.Message);

    public IEnumerable<string> Errors => Entries.Where(e => e.IsError).Select(e => e.Message);

    public IEnumerable<string> Lines => Entries.Select(e => e.Message);

    public void Info(string message) => Entries.Add(new LogEntry(false, message));

    public void Error(string message) => Entries.Add(new LogEntry(true, message));

    /// <summary>Whether some line contains the text.</summary>
    public bool Contains(string text) => Entries.Exists(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => Entries.Clear();
}
