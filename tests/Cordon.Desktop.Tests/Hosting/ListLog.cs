/*
 * Collects log messages in memory in call order, marking errors with a prefix.
 */
using Cordon.Platform.Services;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class ListLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Info(string message) => Lines.Add(message);

    public void Error(string message) => Lines.Add("error: " + message);
}
