namespace Cordon.Platform.Services;

/// <summary>A log writing one line a message to a text writer ("INFO message", "ERROR message"); line breaks inside a message are flattened so a message stays one line.</summary>
public sealed class TextWriterLog(TextWriter writer) : ILog
{
    public void Info(string message) => Write("INFO", message);

    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message)
    {
        string line = (message ?? "").ReplaceLineEndings(" ");
        writer.WriteLine($"{level} {line}");
        writer.Flush();
    }
}
