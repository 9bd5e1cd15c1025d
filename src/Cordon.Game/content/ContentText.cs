using System.Globalization;

namespace Cordon.Game.Content;

/// <summary>How the game will print a configured number, so the validator can refuse values that would show
/// as long float noise ("5.0000005 %").</summary>
internal static class ContentText
{
    /// <summary>The shortest general text of a 32-bit float, as the panels write it.</summary>
    public static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool IsTidy(float value)
    {
        string text = Shown(value);
        int dot = text.IndexOf('.', StringComparison.Ordinal);
        return !text.Contains('E', StringComparison.OrdinalIgnoreCase) && (dot < 0 || text.Length - dot - 1 <= 2);
    }
}
