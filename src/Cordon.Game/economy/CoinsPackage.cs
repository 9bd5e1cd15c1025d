using System.Globalization;
using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// One coin package's tile in the shop: its name, the coins it adds ("1 B") and its price. Pressing it asks for
/// confirmation, unless the package would take the balance past the most the treasury holds.
/// </summary>
public sealed class CoinsPackage
{
    public const float TileWidth = 156;
    public const float TileHeight = 240;

    private readonly int _amountForShow;
    private readonly int _indexOfMoneyShortName;
    private readonly double _totalCoinsPrice;
    private readonly CommonWorld _commonWorld;
    private readonly InformationPanel _informationPanel;
    private readonly ConfirmationShopPanel _confirmationShopPanel;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private Label? _coinsAmountTxt;
    private Label? _totalCoinsPriceTxt;
    private Label? _packageNameTxt;

    public CoinsPackage(CoinPackageDefinition definition, CommonWorld commonWorld, InformationPanel informationPanel,
        ConfirmationShopPanel confirmationShopPanel, MainSceneLanguageSystem mainSceneLanguageSystem)
    {
        ArgumentNullException.ThrowIfNull(definition);
        CoinsAmount = definition.CoinsAmount;
        _amountForShow = definition.AmountForShow;
        _indexOfMoneyShortName = definition.IndexOfMoneyShortName;
        PackageName = definition.PackageName;
        _totalCoinsPrice = definition.TotalCoinsPrice;
        _commonWorld = commonWorld;
        _informationPanel = informationPanel;
        _confirmationShopPanel = confirmationShopPanel;
        _mainSceneLanguageSystem = mainSceneLanguageSystem;
    }

    public double CoinsAmount { get; }

    public string PackageName { get; }

    /// <summary>The tile's button, once the tile is built.</summary>
    public Button? Tile { get; private set; }

    /// <summary>Builds the tile into <paramref name="parent"/> at the given place.</summary>
    public Button Build(Node parent, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var tile = parent.Add(new Button("CoinsPackage" + PackageName) { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.PanelRadius });
        tile.At(x, y, TileWidth, TileHeight);
        _packageNameTxt = tile.Add(new Label("PackageNameTxt")
        {
            FontSize = MainScreenTheme.TitleSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.SoftText,
        });
        _packageNameTxt.At(16, 12, TileWidth - 32, 32);
        tile.Add(new Image("CoinsIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At((TileWidth - 64) / 2, 52, 64, 64);
        _coinsAmountTxt = tile.Add(new Label("CoinsAmountTxt")
        {
            FontSize = MainScreenTheme.CoinsSize + 4, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Coins,
        });
        _coinsAmountTxt.At(16, 124, TileWidth - 32, 44);
        var price = tile.Add(new Image("PriceBadge") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        price.At(20, TileHeight - 60, TileWidth - 40, 44);
        _totalCoinsPriceTxt = price.Add(new Label("TotalCoinsPriceTxt")
        {
            FontSize = MainScreenTheme.HeadingSize + 3, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        _totalCoinsPriceTxt.Stretch(8, 0, 8, 0);
        tile.OnClick.Add(PressOnButton);
        Tile = tile;
        return tile;
    }

    /// <summary>The tile's texts: the amount with its short unit ("1 B"), the price and the name.</summary>
    public void LoadPanel()
    {
        if (_coinsAmountTxt == null || _totalCoinsPriceTxt == null || _packageNameTxt == null)
            return;
        _coinsAmountTxt.Text = _amountForShow.ToString(CultureInfo.InvariantCulture) + " "
            + _mainSceneLanguageSystem.MainSceneText.moneyShortName[_indexOfMoneyShortName];
        _totalCoinsPriceTxt.Text = _totalCoinsPrice.ToString("### ###", CultureInfo.InvariantCulture).Trim();
        _packageNameTxt.Text = PackageName;
    }

    /// <summary>Opens the confirmation, unless the balance is at the cap or the package would take it past.</summary>
    public void PressOnButton()
    {
        if (!_commonWorld.IsMaxWorldCashProfit && _commonWorld.CashProfit + CoinsAmount <= _commonWorld.MaxCashProfit)
            _confirmationShopPanel.ConfirmationToBuyCoinsPackage(this);
        else
            _informationPanel.SetText(_mainSceneLanguageSystem.MainSceneText.coinsBuyInfo[0]);
    }
}
