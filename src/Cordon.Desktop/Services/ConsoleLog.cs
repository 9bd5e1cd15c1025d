using Cordon.Platform.Services;

namespace Cordon.Desktop.Services;

/// <summary>The log on the console: information to standard output, errors to standard error, one line each.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter _out;
    private readonly TextWriter _error;

    public ConsoleLog() : this(Console.Out, Console.Error) { }

    public ConsoleLog(TextWriter output, TextWriter error)
    {
        _out = output;
        _error = error;
    }

    public void Info(string message) => _out.WriteLine(OneLine(message));

    public void Error(string message) => _error.WriteLine("error: " + OneLine(message));

    private static string OneLine(string message) => message.ReplaceLineEndings(" | ");
}
