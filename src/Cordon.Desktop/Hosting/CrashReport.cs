using System.Globalization;
using System.Text;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Writes what a developer needs after a failure into the data folder's <c>logs/</c> folder: the time, the game's
/// version, where it failed, the outcome of the save, the exception with its stack and the last lines of the log.
/// The file's name is made from the time alone ("crash-20260101-120000-000.txt", a number added when taken), so it
/// is a plain file name on every system. The file is written whole or not at all.
/// </summary>
public sealed class CrashReport
{
    public const string FolderName = "logs";

    private readonly IDataFolder _logs;

    public CrashReport(string dataFolder) => _logs = new DirectoryDataFolder(Path.Combine(dataFolder, FolderName));

    /// <summary>Writes the report; returns its full path. The data folder's refusal reaches the caller.</summary>
    public string Write(DateTime time, string version, string where, string saved, Exception error, IReadOnlyList<string> recentLines)
    {
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(recentLines);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Cordon {version} failed at {time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} (local time)");
        text.AppendLine(CultureInfo.InvariantCulture, $"Where: {where}");
        text.AppendLine(CultureInfo.InvariantCulture, $"The game: {saved}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {Environment.OSVersion}, .NET {Environment.Version}");
        text.AppendLine();
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"The last {recentLines.Count} lines of the log:");
        foreach (string line in recentLines)
            text.AppendLine(line);

        string name = FreeName(time);
        string temporary = name + ".tmp";
        using (Stream stream = _logs.Create(temporary))
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());
            stream.Write(bytes);
            _logs.Flush(stream);
        }
        _logs.Replace(temporary, name);
        return Path.Combine(_logs.Location, name);
    }

    private string FreeName(DateTime time)
    {
        string stem = "crash-" + time.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string name = stem + ".txt";
        for (int n = 2; _logs.Exists(name); n++)
            name = $"{stem}-{n}.txt";
        return name;
    }
}
