/*
 * Collects logged messages in memory, infos and errors apart, in call order, for tests to check.
 */
using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Persistence;

internal sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = [];

    public List<string> Errors { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public void Error(string message) => Errors.Add(message);
}
