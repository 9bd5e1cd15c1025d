using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>How the world summary writes a world figure: the people grouped in threes and their share with one decimal.</summary>
public static class TotalGameInfoPanelFormat
{
    /// <summary>"1 234 567 (45.6%)" ("1 234 567 (45,6 %)" in German); below one person "  0 (0%)".</summary>
    public static string People(double amount, float percent, GameNumbers numbers)
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        People(ref text, amount, percent, numbers);
        return text.ToString();
    }

    public static void People(ref SpanText text, double amount, float percent, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        if (!(amount >= 1))
        {
            // The grouped pattern prints no digit for zero.
            text.Add("  0 (0");
            text.Add(numbers.PercentSuffix);
            text.Add(")");
            return;
        }
        text.Add(amount, SectorPanelFormat.GroupedPattern);
        text.Add(" (");
        text.Add(percent, "0.0", numbers.Culture);
        text.Add(numbers.PercentSuffix);
        text.Add(")");
    }
}
