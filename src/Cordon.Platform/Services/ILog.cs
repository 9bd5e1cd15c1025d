namespace Cordon.Platform.Services;

/// <summary>The log: one line a message, two levels.</summary>
public interface ILog
{
    void Info(string message);

    void Error(string message);
}
