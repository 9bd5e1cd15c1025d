using System.Globalization;

namespace Cordon.Game.Startup;

/// <summary>
/// Reads the time server's reply: fields separated by '-' as day, month, year, one unused field, hour, minute,
/// second (more fields may follow). The date and time are taken as they stand, without any time-zone conversion.
/// </summary>
public static class ServerTimeReply
{
    private const int FieldCount = 7;

    /// <summary>
    /// False for a reply the game cannot use: fewer than seven fields, a used field that is not a whole number,
    /// or a date or time that does not exist. The loading scene counts such a reply as a failed attempt.
    /// </summary>
    public static bool TryParse(string? reply, out DateTime time)
    {
        time = default;
        if (reply == null)
            return false;
        string[] fields = reply.Split('-');
        if (fields.Length < FieldCount)
            return false;
        if (!Field(fields[0], out int day) || !Field(fields[1], out int month) || !Field(fields[2], out int year)
            || !Field(fields[4], out int hour) || !Field(fields[5], out int minute) || !Field(fields[6], out int second))
            return false;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        if (hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return false;
        time = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }

    // Digits only, with white space around them allowed; the separator already rules out a sign.
    private static bool Field(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);
}
