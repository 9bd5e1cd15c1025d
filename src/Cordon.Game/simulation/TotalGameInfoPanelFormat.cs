using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>How the world summary writes a world figure: the people grouped in threes and their share with one decimal.</summary>
public static class TotalGameInfoPanelFormat
{
    /// <summary>What a figure shows when nobody is counted (the grouped pattern prints no digit for zero).</summary>
    public const string NoPeople = "  0 (0%)";

    /// <summary>"1 234 567 (45.6%)"; below one person "  0 (0%)".</summary>
    public static string People(double amount, float percent)
    {
        var text = new SpanText(stackalloc char[SectorPanelFormat.Longest]);
        People(ref text, amount, percent);
        return text.ToString();
    }

    public static void People(ref SpanText text, double amount, float percent)
    {
        if (!(amount >= 1))
        {
            text.Add(NoPeople);
            return;
        }
        text.Add(amount, SectorPanelFormat.GroupedPattern);
        text.Add(" (");
        text.Add(percent, "0.0");
        text.Add("%)");
    }
}
