/*
 * Holds the bounds on a configured number as data: DifficultiesFile and InterfaceFile pass a rule
 * along with a member's name, and Accepts tells whether a value keeps it. InterfaceFile builds its
 * own rule where none of the shared ones fits.
 */
namespace Cordon.Game.Content;

/// <summary>The bounds a configured number must keep for the game to work with it.</summary>
internal sealed record ContentRule(double Min, double Max, bool MinExclusive, string Text)
{
    public static readonly ContentRule Any = new(double.NegativeInfinity, double.PositiveInfinity, false, "a number");

    public static readonly ContentRule Positive = new(0, double.PositiveInfinity, true, "above 0");

    public static readonly ContentRule NonNegative = new(0, double.PositiveInfinity, false, "0 or more");

    public static readonly ContentRule Percent = new(0, 100, false, "a percentage from 0 to 100");

    public static readonly ContentRule PositivePercent = new(0, 100, true, "a percentage above 0 and at most 100");

    public static readonly ContentRule Fraction = new(0, 1, false, "a fraction from 0 to 1");

    public static readonly ContentRule PositiveFraction = new(0, 1, true, "a fraction above 0 and at most 1");

    public static readonly ContentRule AtLeastOne = new(1, double.PositiveInfinity, false, "1 or more");

    /// <summary>
    /// NaN fails under each rule, and MinExclusive affects only the lower end, since Max is
    /// inclusive: PositivePercent refuses 0 but accepts 0.5 and 100.
    /// </summary>
    public bool Accepts(double value) =>
        !double.IsNaN(value)
        && (MinExclusive ? value > Min : value >= Min)
        && value <= Max;
}
