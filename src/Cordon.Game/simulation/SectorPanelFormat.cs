using System.Globalization;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// How the sector panel writes its numbers. People and coins are whole numbers grouped in threes; shares of the
/// starting population have one decimal; risk and recovery are rounded to one decimal. Everything is written
/// with the invariant culture, so the panel reads the same on every machine. Each has a form that writes into a
/// <see cref="SpanText"/>, so the panel redraws its values without allocating.
/// </summary>
public static class SectorPanelFormat
{
    /// <summary>Whole numbers in groups of three; leading groups that would be empty print as spaces.</summary>
    public const string GroupedPattern = "### ### ### ###";

    /// <summary>What a population figure shows when it is too small to count.</summary>
    public const string NoPeople = "0 (0%)";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// A population figure with its share of the starting population, as "1 234 (5.6%)"; below
    /// <paramref name="shownFrom"/> people it reads "0 (0%)".
    /// </summary>
    public static string People(double amount, double populationAtStart, double shownFrom = 1)
    {
        var text = new SpanText(stackalloc char[Longest]);
        People(ref text, amount, populationAtStart, shownFrom);
        return text.ToString();
    }

    /// <summary>The longest text a format here writes.</summary>
    public const int Longest = 64;

    public static void People(ref SpanText text, double amount, double populationAtStart, double shownFrom = 1)
    {
        if (!(amount >= shownFrom))
        {
            text.Add(NoPeople);
            return;
        }
        float share = (float)(amount * 100 / populationAtStart);
        text.Add(amount, GroupedPattern);
        text.Add(" (");
        text.Add(share, "0.0");
        text.Add("%)");
    }

    /// <summary>
    /// The infected figure: shown from 2 people on, since a sector whose infection is over keeps exactly 1
    /// infected as its marker.
    /// </summary>
    public static string Infected(double amount, double populationAtStart) => People(amount, populationAtStart, 2);

    /// <summary>A percentage (risk, recovery degree) rounded to one decimal, halves to even, as "12.5%".</summary>
    public static string Percent(float value) =>
        Math.Round((double)value, 1, MidpointRounding.ToEven).ToString(Invariant) + "%";

    public static void Percent(ref SpanText text, float value)
    {
        text.Add(Math.Round((double)value, 1, MidpointRounding.ToEven));
        text.Add("%");
    }

    /// <summary>Coins per step: grouped from 1 on, below that in plain decimals ("0.25").</summary>
    public static string Profit(double value) =>
        value >= 1 ? value.ToString(GroupedPattern, Invariant) : value.ToString(Invariant);

    public static void Profit(ref SpanText text, double value) => text.Add(value, value >= 1 ? GroupedPattern : default);

    /// <summary>A count (active measures, supply kinds).</summary>
    public static string Count(int value) => value.ToString(Invariant);
}
