using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The shop's coins section: a tile for each coin package, side by side in the middle of the section. Showing it
/// checks the network first, as the coins window does: without one the game is saved and starts again through the
/// loading scene. Hiding it closes the purchase question.
/// </summary>
public sealed class CoinsShopSection : IShopSection
{
    private const float TileGap = 16;

    private readonly InternetConnection _internetConnection;
    private readonly ConfirmationShopPanel _confirmationShopPanel;

    public CoinsShopSection(IReadOnlyList<CoinPackageDefinition> packages, CommonWorld commonWorld, InformationPanel informationPanel,
        ConfirmationShopPanel confirmationShopPanel, InternetConnection internetConnection, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(packages);
        _internetConnection = internetConnection;
        _confirmationShopPanel = confirmationShopPanel;
        Packages = packages.Select(p => new CoinsPackage(p, commonWorld, informationPanel, confirmationShopPanel, languageSystem)).ToArray();
    }

    /// <summary>The tiles, A, B and C.</summary>
    public IReadOnlyList<CoinsPackage> Packages { get; }

    public ConfirmationShopPanel ConfirmationShopPanel => _confirmationShopPanel;

    public void Fill(Node content)
    {
        ArgumentNullException.ThrowIfNull(content);
        float width = Packages.Count * CoinsPackage.TileWidth + Math.Max(0, Packages.Count - 1) * TileGap;
        var row = content.Add(new Node("CoinsPackages"));
        // At the top of the section, centred across it, as the other sections' tiles are.
        row.At(Math.Max(0, (content.Size.X - width) / 2), TileGap, width, CoinsPackage.TileHeight);
        for (int i = 0; i < Packages.Count; i++)
            Packages[i].Build(row, i * (CoinsPackage.TileWidth + TileGap), 0);
    }

    public void ShowSection()
    {
        if (!_internetConnection.ChekInternetConnectionOutOfPeriod())
            return;
        foreach (CoinsPackage package in Packages)
            package.LoadPanel();
    }

    public void HideSection()
    {
        if (_confirmationShopPanel.IsShown)
            _confirmationShopPanel.ClosePanel();
    }
}
