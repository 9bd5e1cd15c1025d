using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// The top bar's balance: it redraws the treasury's coins whenever the treasury has them shown, in whole coins grouped
/// in threes; an empty treasury reads "0". The grouped pattern pads short numbers with the spaces of its unused
/// groups; they are trimmed so the label holds only the number.
/// </summary>
public sealed class CoinsLabel
{
    private const string GroupedCoinsPattern = "### ### ### ### ###";

    private readonly Label _label;

    /// <summary>Listens to <paramref name="world"/> for as long as the scene lives: both belong to the main scene.</summary>
    public CoinsLabel(Label label, CommonWorld world)
    {
        _label = label ?? throw new ArgumentNullException(nameof(label));
        (world ?? throw new ArgumentNullException(nameof(world))).Changed += OnWorldChanged;
    }

    private void OnWorldChanged(CommonWorld world, WorldChange what)
    {
        if ((what & WorldChange.CoinsShown) == 0)
            return;
        double coins = world.CashProfit;
        var text = new SpanText(stackalloc char[2 * GroupedCoinsPattern.Length]);
        text.Add(coins, coins == 0 ? "0" : GroupedCoinsPattern);
        text.Trim();
        _label.SetText(text.Text);
    }
}
