using System.Globalization;
using Cordon.Game.Startup;

namespace Cordon.Game.Simulation;

/// <summary>How the world summary writes a world figure: the people grouped in threes and their share with one decimal.</summary>
public static class TotalGameInfoPanelFormat
{
    /// <summary>"1 234 567 (45.6%)" ("1 234 567 (45,6 %)" in German); below one person "  0 (0%)".</summary>
    public static string People(double amount, float percent, GameNumbers numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        return amount >= 1
            ? amount.ToString(SectorPanelFormat.GroupedPattern, CultureInfo.InvariantCulture) + " ("
              + numbers.Percent(numbers.Format(percent, "0.0")) + ")"
            : "  0 (" + numbers.Percent("0") + ")";
    }
}
