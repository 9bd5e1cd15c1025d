namespace Cordon.Platform.Services;

/// <summary>
/// Checks a data-folder file name and gives its plain form. The rules are those of the strictest desktop system,
/// so a name that works on one machine works on all of them.
/// </summary>
public static class DataFileName
{
    private static readonly string[] DeviceNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>The name without its optional leading '/'; throws <see cref="ArgumentException"/> for a name that is not a plain file name.</summary>
    public static string Normalize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string plain = name.StartsWith('/') ? name[1..] : name;
        string? fault = Fault(plain);
        if (fault != null)
            throw new ArgumentException($"'{name}' is not a file name of the data folder: {fault}", nameof(name));
        return plain;
    }

    public static bool IsValid(string name) => name != null && Fault(name.StartsWith('/') ? name[1..] : name) == null;

    private static string? Fault(string plain)
    {
        if (plain.Length == 0)
            return "it is empty";
        if (plain.Length > 200)
            return "it is longer than 200 characters";
        if (plain is "." or "..")
            return "it names a folder";
        foreach (char c in plain)
        {
            if (c is '/' or '\\')
                return "it contains a folder separator";
            if (c < ' ' || c is ':' or '*' or '?' or '"' or '<' or '>' or '|')
                return $"it contains the character U+{(int)c:X4}";
        }
        if (plain.EndsWith('.') || plain.EndsWith(' ') || plain.StartsWith(' '))
            return "it begins with a space or ends with a dot or space";
        string stem = plain.Split('.')[0];
        if (DeviceNames.Contains(stem, StringComparer.OrdinalIgnoreCase))
            return "it is the name of a device";
        return null;
    }
}
