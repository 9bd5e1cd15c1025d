/*
 * Counts closings, icon loads and shop openings without opening or closing anything; the totals
 * only rise, so compare differences when earlier steps also call it.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

public sealed class RecordingPanels : IPanelsGameManager
{
    public int Closings { get; private set; }

    public int IconLoads { get; private set; }

    public void LoadIcons() => IconLoads++;

    public int ShopOpenings { get; private set; }

    public void CloseAllOpenedPanels() => Closings++;

    public void OpenShopPanel() => ShopOpenings++;
}
