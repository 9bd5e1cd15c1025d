using System.Globalization;

namespace Cordon.Game.Simulation;

/// <summary>How the world summary writes a world figure: the people grouped in threes and their share with one decimal.</summary>
public static class TotalGameInfoPanelFormat
{
    /// <summary>What a figure shows when nobody is counted (the grouped pattern prints no digit for zero).</summary>
    public const string NoPeople = "  0 (0%)";

    /// <summary>"1 234 567 (45.6%)"; below one person "  0 (0%)".</summary>
    public static string People(double amount, float percent) =>
        amount >= 1
            ? amount.ToString(SectorPanelFormat.GroupedPattern, CultureInfo.InvariantCulture) + " ("
              + string.Format(CultureInfo.InvariantCulture, "{0:0.0}", percent) + "%)"
            : NoPeople;
}
