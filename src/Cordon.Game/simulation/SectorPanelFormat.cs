using System.Globalization;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// How the sector panel writes its numbers. People and coins are whole numbers grouped in threes; shares of the
/// starting population have one decimal; risk and recovery are rounded to one decimal. Decimals and percent signs
/// are written as the game's language writes them (<see cref="GameNumbers"/>), the same on every machine. Each has a
/// form that writes into a <see cref="SpanText"/>, so the panel redraws its values without allocating.
/// </summary>
public static class SectorPanelFormat
{
    /// <summary>Whole numbers in groups of three; leading groups that would be empty print as spaces.</summary>
    public const string GroupedPattern = "### ### ### ###";

    /// <summary>The longest text a format here writes.</summary>
    public const int Longest = 64;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// A population figure with its share of the starting population, as "1 234 (5.6%)" ("1 234 (5,6 %)" in German);
    /// below <paramref name="shownFrom"/> people it reads "0 (0%)".
    /// </summary>
    public static string People(double amount, double populationAtStart, GameNumbers numbers, double shownFrom = 1)
    {
        var text = new SpanText(stackalloc char[Longest]);
        People(ref text, amount, populationAtStart, numbers, shownFrom);
        return text.ToString();
    }

    public static void People(ref SpanText text, double amount, double populationAtStart, GameNumbers numbers, double shownFrom = 1)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        if (!(amount >= shownFrom))
        {
            text.Add("0 (0");
            text.Add(numbers.PercentSuffix);
            text.Add(")");
            return;
        }
        float share = (float)(amount * 100 / populationAtStart);
        text.Add(amount, GroupedPattern);
        text.Add(" (");
        text.Add(share, "0.0", numbers.Culture);
        text.Add(numbers.PercentSuffix);
        text.Add(")");
    }

    /// <summary>
    /// The infected figure: shown from 2 people on, since a sector whose infection is over keeps exactly 1
    /// infected as its marker.
    /// </summary>
    public static string Infected(double amount, double populationAtStart, GameNumbers numbers) => People(amount, populationAtStart, numbers, 2);

    /// <summary>A percentage (risk, recovery degree) rounded to one decimal, halves to even, as "12.5%" ("12,5 %").</summary>
    public static string Percent(float value, GameNumbers numbers)
    {
        var text = new SpanText(stackalloc char[Longest]);
        Percent(ref text, value, numbers);
        return text.ToString();
    }

    public static void Percent(ref SpanText text, float value, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        text.Add(Math.Round((double)value, 1, MidpointRounding.ToEven), default, numbers.Culture);
        text.Add(numbers.PercentSuffix);
    }

    /// <summary>Coins per step: grouped from 1 on, below that in plain decimals ("0.25", "0,25").</summary>
    public static string Profit(double value, GameNumbers numbers)
    {
        var text = new SpanText(stackalloc char[Longest]);
        Profit(ref text, value, numbers);
        return text.ToString();
    }

    public static void Profit(ref SpanText text, double value, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        if (value >= 1)
            text.Add(value, GroupedPattern);
        else
            text.Add(value, default, numbers.Culture);
    }

    /// <summary>A count (active measures, supply kinds).</summary>
    public static string Count(int value) => value.ToString(Invariant);
}
