/*
 * Pairs a message with its severity, printed like "ERROR disk full".
 */
namespace Cordon.Platform.Testing;

public sealed record LogEntry(bool IsError, string Message)
{
    public override string ToString() => $"{(IsError ? "ERROR" : "INFO")} {Message}";
}
