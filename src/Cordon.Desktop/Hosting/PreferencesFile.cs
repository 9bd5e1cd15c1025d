using System.Text;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The window preferences in the data folder, beside the save files, as lines of "name=value" under a heading line.
/// A write goes to a temporary file that is flushed and then replaces the file in one rename, so an interrupted write
/// leaves the old file whole. A missing file means the defaults; a file that cannot be read or is damaged (a line
/// that is not "name=value", a value of the wrong kind, no heading) means the defaults too, with one line in the log.
/// Names it does not know are passed over, so a newer game's file still reads.
/// </summary>
public sealed class PreferencesFile
{
    public const string FileName = "preferences.cfg";
    private const string Heading = "# Cordon preferences";
    private const string FullScreenName = "fullScreen";
    public const string ColourBlindMapName = "colourBlindMap";
    private const int MaxBytes = 64 * 1024;

    private readonly IDataFolder _folder;
    private readonly ILog _log;

    public PreferencesFile(IDataFolder folder, ILog log)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public Preferences Load()
    {
        try
        {
            if (_folder.IsFolder(FileName))
                return Damaged("is a folder");
            if (!_folder.Exists(FileName))
                return new Preferences();
            if (_folder.Length(FileName) > MaxBytes)
                return Damaged($"is larger than {MaxBytes} bytes");
            using Stream stream = _folder.OpenRead(FileName);
            using var reader = new StreamReader(stream, new UTF8Encoding(false, throwOnInvalidBytes: true));
            return Parse(reader.ReadToEnd());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return Damaged($"cannot be read ({e.Message})");
        }
    }

    /// <summary>Writes the preferences; returns false (and says why in the log) when the folder refuses them.</summary>
    public bool Save(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        string temporary = FileName + ".tmp";
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes($"{Heading}\n{FullScreenName}={Flag(preferences.FullScreen)}\n" +
                $"{ColourBlindMapName}={Flag(preferences.ColourBlindMap)}\n");
            using (Stream stream = _folder.Create(temporary))
            {
                stream.Write(bytes);
                _folder.Flush(stream);
            }
            _folder.Replace(temporary, FileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences could not be written to {FileName} ({e.Message}); they hold until the game quits.");
            return false;
        }
    }

    private Preferences Parse(string text)
    {
        string[] lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != Heading)
            return Damaged("does not begin with its heading");
        var preferences = new Preferences();
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
                return Damaged($"has a line {i + 1} that is not name=value");
            string name = line[..equals].Trim();
            string value = line[(equals + 1)..].Trim();
            if (name is not (FullScreenName or ColourBlindMapName))
                continue;
            if (value is not ("true" or "false"))
                return Damaged($"has {name}={value} on line {i + 1}, where true or false belongs");
            preferences = name == FullScreenName
                ? preferences with { FullScreen = value == "true" }
                : preferences with { ColourBlindMap = value == "true" };
        }
        return preferences;
    }

    private static string Flag(bool on) => on ? "true" : "false";

    private Preferences Damaged(string problem)
    {
        _log.Error($"The preferences file {FileName} {problem}; the window starts with the default preferences.");
        return new Preferences();
    }
}
